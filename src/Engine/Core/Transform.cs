using System.Numerics;

namespace Vantric.Engine;

/// <summary>
/// Placement of a scene object relative to its parent. Left-handed, Y up, +Z forward, angles in degrees.
/// World values are cached and recomputed after a change; <see cref="Version"/> grows with every change of
/// this transform or an ancestor, so renderers and physics can sync cheaply.
/// </summary>
public class Transform : Component
{
    // Made with the first child: most objects of a level are leaves, and a level copy makes hundreds.
    private List<Transform>? _children;
    private static readonly List<Transform> NoChildren = new(0);
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private readonly bool _hasLayout;

    public Transform() { }

    /// <summary>For placements driven by a layout, which is resolved before any placement is read or written.</summary>
    private protected Transform(bool hasLayout) => _hasLayout = hasLayout;

    /// <summary>Changes whenever this transform's world placement may have changed.</summary>
    public long Version { get; private set; }

    public Transform? Parent => _parent;
    public IReadOnlyList<Transform> Children => ChildList;
    /// <summary>The children as their list, for the engine's own walks (iterating it boxes no enumerator); never changed through this.</summary>
    internal List<Transform> ChildList => _children ?? NoChildren;
    public int ChildCount => _children?.Count ?? 0;
    public Transform GetChild(int index) => ChildList[index];

    /// <summary>Room for <paramref name="count"/> children at once, for a copy that knows how many it will get.</summary>
    internal void ReserveChildren(int count)
    {
        if (count > 0) (_children ??= new List<Transform>(count)).EnsureCapacity(count);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Vector3 LocalPosition { get { EnsureLayout(); return _localPosition; } set { EnsureLayout(); _localPosition = value; MarkChanged(); } }
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkChanged(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkChanged(); } }
    public Vector3 LocalEulerAngles { get => Euler.FromQuaternion(_localRotation); set => LocalRotation = Euler.ToQuaternion(value); }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, _parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => Euler.FromQuaternion(Rotation); set => Rotation = Euler.ToQuaternion(value); }

    /// <summary>World scale, ignoring the skew that rotated, non-uniformly scaled parents cause.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward { get => Vector3.Transform(Vector3.UnitZ, Rotation); set => Rotation = LookRotation(value, Vector3.UnitY); }
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (v * M): local space to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Both world values at once: the subtree is marked changed once, not twice.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        EnsureLayout();
        if (_parent == null)
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            _localPosition = Vector3.Transform(position, _parent.WorldToLocalMatrix);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * rotation);
        }
        MarkChanged();
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(direction, worldUp);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up is as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f) x = Vector3.Cross(Math.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var t = parent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        Vector3 position = default, scale = default;
        Quaternion rotation = default;
        if (worldPositionStays) { position = Position; rotation = Rotation; scale = LossyScale; }

        bool wasActive = SceneObject.ActiveInHierarchy;
        var oldScene = SceneObject.Scene;
        Detach();
        if (parent != null)
        {
            (parent._children ??= new List<Transform>()).Add(this);
            _parent = parent;
        }
        else (oldScene ?? World.Current?.Scenes.ActiveScene)?.AddRoot(SceneObject, notify: false);   // reported below, once placed

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = _parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        MarkChanged();

        bool isActive = SceneObject.ActiveInHierarchy;
        if (wasActive != isActive) (SceneObject.World ?? oldScene?.World)?.Lifecycle.HierarchyActiveChanged(SceneObject, isActive);
    }

    /// <summary>Becomes as new, still on its object; it keeps its emptied child list, so the copy's children need no new one.</summary>
    internal override void ResetAsNew()
    {
        var sceneObject = SceneObject;
        var children = _children;
        base.ResetAsNew();
        SceneObject = sceneObject;
        children?.Clear();
        _children = children;
    }

    /// <summary>Forgets the children of a destroyed transform; they keep their parent link.</summary>
    internal void ReleaseChildren() => _children?.Clear();

    /// <summary>Takes this transform out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (_parent != null)
        {
            _parent._children!.Remove(this);
            _parent = null;
        }
        else SceneObject.RootScene?.RemoveRoot(SceneObject);
    }

    public int GetSiblingIndex() => _parent?._children!.IndexOf(this) ?? SceneObject.RootScene?.RootIndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) { SceneObject.RootScene?.MoveRoot(SceneObject, index); return; }
        var siblings = _parent._children!;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Walks the path in place: animators find their bones by path as a level loads, hundreds at a time.
        Transform? current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            current = current.FindChild(slash < 0 ? rest : rest[..slash]);
            if (current == null || slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in ChildList)
            if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    internal void MarkChanged()
    {
        _dirty = true;
        Version++;
        var children = _children;
        if (children == null) return;
        for (int i = 0; i < children.Count; i++) children[i].MarkChanged();
    }

    /// <summary>Hook for rectangle layout, which drives the local position of interface elements; runs before placement is read.</summary>
    private protected virtual void ResolveLayout() { }

    // Plain transforms skip the virtual call: position setters run for every tweened object every frame.
    private void EnsureLayout()
    {
        if (_hasLayout) ResolveLayout();
    }

    private void Refresh()
    {
        EnsureLayout();
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    private static float SafeDivide(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;
}
