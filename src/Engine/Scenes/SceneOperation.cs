namespace Engine;

/// <summary>An asynchronous scene load or unload; it finishes on a later frame, never in the call that started it.</summary>
public sealed class SceneOperation
{
    private readonly Action<SceneOperation> _work;
    private int _framesLeft;

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; internal set; }
    public event Action<SceneOperation>? Completed;

    internal SceneOperation(int frames, Action<SceneOperation> work)
    {
        _framesLeft = Math.Max(1, frames);
        _work = work;
    }

    /// <summary>Advances one frame; true when finished.</summary>
    internal bool Advance()
    {
        if (IsDone) return true;
        _framesLeft--;
        if (_framesLeft > 0)
        {
            Progress = Math.Min(0.9f, Progress + 0.45f);
            return false;
        }
        _work(this);
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        return true;
    }
}
