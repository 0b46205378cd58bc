using Vantric.Engine.Tweening.Internal;

namespace Vantric.Engine.Tweening;

// Storage: live tweens are kept by value in one array in the order they were made, walked front to back each
// frame; a tween's handle names a slot that follows it as ended tweens are dropped. Callers' getters, setters
// and callbacks may make tweens and so move the array: after calling them a state is fetched again by its
// index, never written through an old ref.
public sealed partial class TweenRunner
{
    private TweenState[] _running = new TweenState[16];  // in the order they were made; a later tween wins
    private int _count;
    private Slot[] _slots = new Slot[16];                 // by handle id: where its tween stands now
    private int _slotsUsed;
    private readonly Stack<int> _freeSlots = new();
    private readonly Stack<TweenExtras> _extrasPool = new();

    /// <summary>
    /// Room for <paramref name="count"/> tweens running at once, with their callbacks and settings, so that a game
    /// whose play never goes past that many makes nothing new while it plays. Never shrinks what is there.
    /// </summary>
    public void Reserve(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (_running.Length < count) Array.Resize(ref _running, count);
        if (_slots.Length < count) Array.Resize(ref _slots, count);
        _freeSlots.EnsureCapacity(count);
        _extrasPool.EnsureCapacity(count);
        for (int made = _extrasPool.Count + CountExtrasInUse(); made < count; made++) _extrasPool.Push(new TweenExtras());
    }

    private int CountExtrasInUse()
    {
        int inUse = 0;
        for (int i = 0; i < _count; i++) if (_running[i].Extras != null) inUse++;
        return inUse;
    }

    /// <summary>The index of the live tween behind a handle, or -1 once it has ended.</summary>
    internal int IndexOf(int id, int generation)
    {
        var slot = _slots[id];
        return slot.Generation == generation && _running[slot.Index].Active ? slot.Index : -1;
    }

    internal ref TweenState StateAt(int index) => ref _running[index];

    internal TweenExtras GetExtras(int index)
    {
        ref var s = ref _running[index];
        return s.Extras ??= _extrasPool.Count > 0 ? _extrasPool.Pop() : new TweenExtras();
    }

    private Tween Handle(int index)
    {
        int id = _running[index].Id;
        return new Tween(this, id, _slots[id].Generation);
    }

    /// <summary>Appends a new tween and returns its index.</summary>
    private int Acquire(TweenKind kind, Transform? transform, float duration)
    {
        int id = _freeSlots.Count > 0 ? _freeSlots.Pop() : NewSlot();
        if (_count == _running.Length) Array.Resize(ref _running, _count * 2);
        int index = _count++;
        _slots[id].Index = index;
        _active++;
        ref var s = ref _running[index];
        s = new TweenState
        {
            Id = id,
            Active = true,
            Kind = kind,
            Transform = transform,
            Duration = duration > 0f ? duration : 0f,
            Loops = 1,
            Ease = DefaultEase,
            Overshoot = Easing.DefaultOvershoot,
            StartScaled = _world.Time.TimeSinceStart,
            StartReal = _world.Time.UnscaledTimeSinceStart,
        };
        s.SetTarget(transform);
        return index;
    }

    private int NewSlot()
    {
        if (_slotsUsed == _slots.Length) Array.Resize(ref _slots, _slotsUsed * 2);
        return _slotsUsed++;
    }

    /// <summary>Drops ended tweens, keeping the others in the order they were made, and frees their slots.</summary>
    private void Compact()
    {
        // Most frames end no tween; then the array is not walked a second time.
        if (!_anyEnded) return;
        _anyEnded = false;
        int write = 0;
        while (write < _count && _running[write].Active) write++;
        for (int read = write; read < _count; read++)
        {
            ref var s = ref _running[read];
            if (!s.Active) { Free(ref s); continue; }
            _slots[s.Id].Index = write;
            _running[write++] = s;
        }
        Array.Clear(_running, write, _count - write);
        _count = write;
    }

    private void Free(ref TweenState s)
    {
        _slots[s.Id].Generation++;      // stale handles go inert
        _freeSlots.Push(s.Id);
        if (s.Extras is { } extras)
        {
            extras.Reset();
            _extrasPool.Push(extras);
        }
    }

    private struct Slot
    {
        public int Index, Generation;
    }
}
