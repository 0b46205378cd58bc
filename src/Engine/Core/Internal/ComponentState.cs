namespace Vantric.Engine.Core.Internal;

[Flags]
internal enum ComponentState
{
    None = 0,
    Created = 1,       // OnCreate has run
    Enabled = 2,       // OnEnable was delivered and OnDisable not since
    Started = 4,       // OnFirstFrame has run
    DestroyPending = 8,
    Destroyed = 16,
}
