namespace Game;

/// <summary>
/// The game-flow subscriptions of one <see cref="GameManager"/>, in the order they joined. For each event one relay
/// handler joins the manager's event when the first subscription that follows it does, and calls them all: so
/// the handlers run where their own delegates would have, and a subscription leaving (an eaten enemy) takes
/// itself out of a list instead of making a new delegate. As with a delegate, a subscription that joins while an
/// event is being raised hears the next one, and one that leaves meanwhile still hears this one.
/// </summary>
internal sealed class GameFlowRelay
{
    private readonly GameManager _manager;
    private readonly List<GameFlowSubscription> _subscriptions = new();
    private readonly List<GameFlowSubscription> _leaving = new();
    private readonly GameEvent _title, _play, _gameover, _levelComplete, _reset;
    private bool _hookedTitle, _hookedPlay, _hookedGameover, _hookedLevelComplete, _hookedReset;
    private int _raising;

    public GameFlowRelay(GameManager manager)
    {
        _manager = manager;
        _title = () => Raise(static s => s.Title);
        _play = () => Raise(static s => s.Play);
        _gameover = () => Raise(static s => s.Gameover);
        _levelComplete = () => Raise(static s => s.LevelComplete);
        _reset = () => Raise(static s => s.Reset);
    }

    public void Add(GameFlowSubscription subscription)
    {
        _subscriptions.Add(subscription);
        Hook(subscription);
    }

    public void Remove(GameFlowSubscription subscription)
    {
        if (_raising > 0) _leaving.Add(subscription);
        else _subscriptions.Remove(subscription);
    }

    private void Hook(GameFlowSubscription s)
    {
        if (s.Title != null && !_hookedTitle) { _hookedTitle = true; _manager.onTitle += _title; }
        if (s.Play != null && !_hookedPlay) { _hookedPlay = true; _manager.onPlay += _play; }
        if (s.Gameover != null && !_hookedGameover) { _hookedGameover = true; _manager.onGameover += _gameover; }
        if (s.LevelComplete != null && !_hookedLevelComplete) { _hookedLevelComplete = true; _manager.onLevelComplete += _levelComplete; }
        if (s.Reset != null && !_hookedReset) { _hookedReset = true; _manager.onReset += _reset; }
    }

    private void Raise(Func<GameFlowSubscription, GameEvent?> handler)
    {
        _raising++;
        try
        {
            int count = _subscriptions.Count;
            for (int i = 0; i < count; i++) handler(_subscriptions[i])?.Invoke();
        }
        finally
        {
            if (--_raising == 0) Settle();
        }
    }

    private void Settle()
    {
        foreach (var subscription in _leaving) _subscriptions.Remove(subscription);
        _leaving.Clear();
    }
}
