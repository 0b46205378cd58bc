using System.Collections;
using Vantric.Engine;
using Vantric.Engine.Routines;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.LevelManager;

public partial class SceneLevelData
{
    /// <summary>
    /// The hidden component that runs the scene levels' routines. Created on first use on a new scene object
    /// named by its full type name, in the scene active at that moment; a newer host replaces an older one.
    /// </summary>
    [Singleton(DontDestroyOnLoadMode.Disable, MultipleInstanceMode.Replace, AutoCreateMode.Enable, DestroyMode.SceneObject)]
    public sealed class RoutineHost : Singleton<RoutineHost>
    {
        /// <summary>Runs <paramref name="_routine"/> on the host; its first step runs inside this call.</summary>
        public static Routine Run(IEnumerator _routine)
        {
            var host = Instance;
            if (host != null) return host.StartRoutine(_routine);
            // After the application's quit no host is created; the routine still runs, owned by nobody.
            var world = World.Current ?? throw new InvalidOperationException("No world is running.");
            return world.Routines.Start(_routine);
        }
    }
}
