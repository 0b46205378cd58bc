namespace Vantric.Engine;

/// <summary>
/// Marks an object whose subtree follows something outside the recorded run, such as a mirror of the log (a window
/// logs lines a headless replay does not): replay checksums leave the subtree out.
/// </summary>
public sealed class ReplayIgnored : Component;
