using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;
using VantricTools.Core.Helpers.Internal;

namespace VantricTools.Core.Helpers;

/// <summary>
/// Recycles copies of object templates instead of creating and destroying them. <see cref="Instantiate{T}(T)"/>
/// hands out a waiting copy (or makes one); <see cref="Destroy(SceneObject?)"/> takes it back, inactive, under
/// the template's container for the next request. Every operation is static; the component only carries the
/// containers and runs the delayed returns. After warm-up, handing out and returning allocate nothing.
/// </summary>
public sealed class ObjectPooler : Behaviour
{
    public const string ObjectName = "PoolParty (Singleton)";

    private static readonly Dictionary<SceneObject, Queue<SceneObject>> pools = new();
    private static readonly Dictionary<SceneObject, LinkedList<SceneObject>> inUse = new();
    private static readonly Dictionary<SceneObject, SceneObject> poolsParent = new();
    private static readonly Dictionary<SceneObject, PooledCopy> m_copies = new();
    private static readonly List<SceneObject> m_releaseScratch = new();
    private static ObjectPooler? instance;

    static ObjectPooler() => SingletonStatics.Track(Forget);

    /// <summary>The pooler component: found in the loaded scenes, or made on a new object; it survives scene loads.</summary>
    public static ObjectPooler Instance
    {
        get
        {
            if (instance.IsAlive() && instance!.SceneObject.World == World.Current) return instance;
            Forget();
            var world = World.Current ?? throw new InvalidOperationException("The object pooler lives in a running world, and none is running.");
            instance = world.Scenes.FindFirst<ObjectPooler>() ?? new SceneObject(ObjectName).AddComponent<ObjectPooler>();
            world.Scenes.DontDestroyOnLoad(instance.SceneObject);
            return instance;
        }
    }

    /// <summary>Creates the empty pool of <paramref name="template"/> and its container under the pooler.</summary>
    public static void CreatePool(SceneObject template)
    {
        var container = new SceneObject(template.Name, Instance.Transform);
        // Copies wait inside an inactive container, so making one runs none of its callbacks.
        container.SetActive(false);
        pools[template] = new Queue<SceneObject>();
        inUse[template] = new LinkedList<SceneObject>();
        poolsParent[template] = container;
    }

    /// <summary>Creates the pool with <paramref name="size"/> waiting copies; a template that has a pool keeps it as it is.</summary>
    public static void SetPoolSize(SceneObject template, int size)
    {
        _ = Instance;   // forgets the pools of a pooler that is gone
        if (pools.ContainsKey(template)) return;
        CreatePool(template);
        var queue = pools[template];
        for (int i = 0; i < size; i++) queue.Enqueue(MakeCopy(template));
    }

    public static void SetPoolSize(Component template, int size) => SetPoolSize(template.SceneObject, size);

    /// <summary>A copy at the template's own world placement, with no parent.</summary>
    public static T Instantiate<T>(T template) where T : Component =>
        Instantiate(template, null, template.Transform.Position, template.Transform.Rotation);

    public static T Instantiate<T>(T template, Transform? parent) where T : Component =>
        Instantiate(template, parent, template.Transform.Position, template.Transform.Rotation);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Instantiate(template, null, position, rotation);

    /// <summary>
    /// Hands out the copy that waited longest (or a new one), placed at <paramref name="position"/> and
    /// <paramref name="rotation"/> under <paramref name="parent"/>, active; returns its <typeparamref name="T"/>.
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent, Vector3 position, Quaternion rotation) where T : Component
    {
        _ = Instance;   // forgets the pools of a pooler that is gone
        var source = template.SceneObject;
        if (!pools.TryGetValue(source, out var queue))
        {
            CreatePool(source);
            queue = pools[source];
        }
        // A waiting copy destroyed by other code is dropped, never handed out.
        while (queue.Count > 0 && queue.Peek().IsDestroyed) m_copies.Remove(queue.Dequeue());
        var copy = queue.Count > 0 ? queue.Dequeue() : MakeCopy(source);
        var info = m_copies[copy];
        inUse[source].AddLast(info.InUse);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.Transform.SetParent(parent, worldPositionStays: true);
        // A copy handed out on its own belongs to the scene being played, not to the pooler's survivors.
        if (parent == null) copy.World!.Scenes.MoveToScene(copy, copy.World.Scenes.ActiveScene);
        copy.SetActive(true);
        return copy.GetComponent<T>()!;
    }

    /// <summary>Takes a handed-out copy back: inactive, under its container, last in its queue.</summary>
    public static new void Destroy(SceneObject? obj)
    {
        if (obj == null)
        {
            World.Current?.Log.Error("The object you want to destroy is null");
            return;
        }
        if (!m_copies.TryGetValue(obj, out var info))
        {
            World.Current?.Log.Error($"{obj} was not handed out by the object pooler: its template was not found, so it is destroyed for good.");
            obj.Destroy();
            return;
        }
        info.DelayedReturn.Stop();
        info.DelayedReturn = default;
        if (!info.IsHandedOut)
        {
            World.Current?.Log.Error($"{obj} is already back in its pool; it is not returned twice.");
            return;
        }
        info.InUse.List!.Remove(info.InUse);
        if (obj.IsDestroyed) { m_copies.Remove(obj); return; }
        pools[info.Template].Enqueue(obj);
        obj.SetActive(false);
        obj.Transform.SetParent(poolsParent[info.Template].Transform, worldPositionStays: false);
    }

    public static new void Destroy(Component? comp) => Destroy(comp?.SceneObject);

    /// <summary>Returns the copy after <paramref name="t"/> seconds of game time; a copy with a pending return keeps that one.</summary>
    public static void Destroy(SceneObject? obj, float t)
    {
        if (obj == null || !m_copies.TryGetValue(obj, out var info) || !info.IsHandedOut)
        {
            Destroy(obj);   // reports what is wrong with it
            return;
        }
        if (info.DelayedReturn.IsRunning) return;
        info.DelayedReturn = Instance.StartRoutine(info.PrepareDelayedReturn(t));
    }

    public static void Destroy(Component? comp, float t) => Destroy(comp?.SceneObject, t);

    /// <summary>Returns every handed-out copy of the template, the last handed out first.</summary>
    public static void ReleasePoolObjects(SceneObject template)
    {
        if (!inUse.TryGetValue(template, out var handedOut)) return;
        m_releaseScratch.Clear();
        for (var node = handedOut.Last; node != null; node = node.Previous) m_releaseScratch.Add(node.Value);
        foreach (var copy in m_releaseScratch) Destroy(copy);
        m_releaseScratch.Clear();
    }

    public static void ReleasePoolObjects(Component template) => ReleasePoolObjects(template.SceneObject);

    public static void ReleaseAllPoolsObjects()
    {
        foreach (var template in inUse.Keys) ReleasePoolObjects(template);
    }

    /// <summary>Copies waiting in the template's queue (0 without a pool).</summary>
    public static int CountInPool(SceneObject template) => pools.TryGetValue(template, out var queue) ? queue.Count : 0;

    /// <summary>Copies of the template handed out and not yet returned.</summary>
    public static int CountInUse(SceneObject template) => inUse.TryGetValue(template, out var list) ? list.Count : 0;

    /// <summary>The pools die with their containers: a destroyed pooler forgets them all.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) Forget();
    }

    private static SceneObject MakeCopy(SceneObject template)
    {
        var container = poolsParent[template];
        var copy = SceneObject.Instantiate(template, container.Transform, keepLocalPlacement: true);
        copy.SetActive(false);
        m_copies[copy] = new PooledCopy(template, copy);
        container.Name = $"[{pools[template].Count + inUse[template].Count + 1}] {template.Name}";
        return copy;
    }

    private static void Forget()
    {
        pools.Clear();
        inUse.Clear();
        poolsParent.Clear();
        m_copies.Clear();
        instance = null;
    }
}
