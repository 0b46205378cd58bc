namespace Vantric.Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene except the survivors' scene first.</summary>
    Single,
    /// <summary>Loads on top of what is loaded.</summary>
    Additive,
}
