/*
 * Holds delegates bound once per state value and reused on re-entry.
 */
namespace VantricTools.Core.DesignPatterns;

// The handlers of one state value.
public sealed partial class StateMachineLite<TEnum>
{
    public sealed class StateMethodCache
    {
        /// <summary>
        /// Each field stays null when the target lacks its matching void method.
        /// </summary>
        public Action? startState;
        public Action? updateState;
        public Action? fixedUpdateState;
        public Action? lateUpdateState;
        public Action? endState;
    }
}
