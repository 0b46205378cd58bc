namespace Vantric.Engine.Physics;

/// <summary>
/// The 32 physics layers of a world: which pairs of layers collide (a symmetric matrix, all pairs by default)
/// and optional names. The matrix applies to solid contacts, trigger volumes and nothing else.
/// </summary>
public sealed class PhysicsLayers
{
    public const int Count = 32;
    private readonly uint[] _collides = new uint[Count];
    private readonly string[] _names = new string[Count];

    public PhysicsLayers()
    {
        Array.Fill(_collides, uint.MaxValue);
        Array.Fill(_names, "");
        _names[0] = "Default";
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _collides[a] &= ~(1u << b);
            _collides[b] &= ~(1u << a);
        }
        else
        {
            _collides[a] |= 1u << b;
            _collides[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        Check(a);
        Check(b);
        return !Collide(a, b);
    }

    /// <summary>The mask of the layers that <paramref name="layer"/> collides with.</summary>
    public int GetCollisionMask(int layer)
    {
        Check(layer);
        return (int)_collides[layer];
    }

    internal bool Collide(int a, int b) => (_collides[a] & (1u << b)) != 0;

    public void SetName(int layer, string name)
    {
        Check(layer);
        _names[layer] = name;
    }

    public string LayerToName(int layer)
    {
        Check(layer);
        return _names[layer];
    }

    /// <summary>The layer with that name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(_names, name);
    }

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    private static void Check(int layer)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is between 0 and 31.");
    }
}
