namespace Vantric.Engine;

/// <summary>An asynchronous scene load or unload; it finishes on a later frame, never in the call that started it.</summary>
public sealed class SceneOperation
{
    private readonly Action<SceneOperation> _work;
    private readonly string _description;
    private int _framesLeft;

    public float Progress { get; private set; }
    public bool IsDone { get; private set; }
    public Scene? Scene { get; internal set; }
    public event Action<SceneOperation>? Completed;

    internal SceneOperation(int frames, string description, Action<SceneOperation> work)
    {
        _framesLeft = Math.Max(1, frames);
        _description = description;
        _work = work;
    }

    /// <summary>
    /// Advances one frame; true when finished. A failing scene build or completion listener is logged: the
    /// operation still finishes, so that whoever waits on it goes on.
    /// </summary>
    internal bool Advance(Log log)
    {
        if (IsDone) return true;
        _framesLeft--;
        if (_framesLeft > 0)
        {
            Progress = Math.Min(0.9f, Progress + 0.45f);
            return false;
        }
        try
        {
            _work(this);
        }
        catch (Exception exception)
        {
            log.Exception(exception, _description);
        }
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            log.Exception(exception, $"the completion listener of the {_description}");
        }
        return true;
    }
}
