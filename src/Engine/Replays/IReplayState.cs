namespace Vantric.Engine;

/// <summary>
/// A component whose own state (a score, a counter, a phase) belongs in a replay's checksum beside the transforms
/// and bodies the engine already checks. Add only values: the hash is taken at recorded checkpoints.
/// </summary>
public interface IReplayState
{
    void AddState(ref StateHash hash);
}
