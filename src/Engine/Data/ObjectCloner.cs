using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vantric.Engine.Core.Internal;
using Vantric.Engine.Data.Internal;

namespace Vantric.Engine;

/// <summary>
/// Copies object trees. Each component of the copy is a new instance of the same class with the same field
/// values; references to objects or components inside the copied tree point to their copies, references
/// outside stay. Lists, arrays and [Serializable] records are copied; assets, delegates-free shared objects
/// (meshes, clips, data assets) are shared. A recycling copy takes its inner objects and components from destroyed
/// earlier copies where the world keeps some (see <see cref="CopyRecycler"/>), reset to what new ones are.
/// </summary>
public static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();
    private static readonly ConcurrentDictionary<Type, FieldCopier> CopiersByType = new();
    private static readonly ConcurrentDictionary<Type, Func<object, Dictionary<object, object>, object>?> ContainerCopiers = new();
    private static readonly FieldCopier.CopyValue CopyOne = CopyValue;

    // Maps and lists of earlier copies, reused: a level copy maps thousands of objects. A stack, because a copy
    // that arrives under an active parent wakes its components, and one of them may copy a template in turn.
    // Per thread, as each world runs on one.
    [ThreadStatic] private static Stack<Dictionary<object, object>>? t_spareMaps;
    [ThreadStatic] private static Stack<List<KeyValuePair<object, object>>>? t_spareLists;
    [ThreadStatic] private static List<Component>? t_formerComponents;
    private static Stack<Dictionary<object, object>> SpareMaps => t_spareMaps ??= new();
    private static Stack<List<KeyValuePair<object, object>>> SpareLists => t_spareLists ??= new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepLocalPlacement) =>
        CloneWithSpareMap(original, parent, keepLocalPlacement, null, null, out _);

    /// <summary>The copy of <paramref name="original"/> in a copy of its object's whole tree.</summary>
    internal static T Clone<T>(T original, Transform? parent, bool keepLocalPlacement) where T : Component
    {
        CloneWithSpareMap(original.SceneObject, parent, keepLocalPlacement, original, null, out var copy);
        return (T)copy!;
    }

    /// <summary>As <see cref="Clone{T}"/>, with the inner objects taken from destroyed recycling copies where the world has some (see <see cref="SceneObject.InstantiateRecycled{T}"/>).</summary>
    internal static T CloneRecycled<T>(T original, Transform? parent, bool keepLocalPlacement) where T : Component
    {
        var world = parent?.SceneObject.World ?? World.Current;
        // Recycled objects are reset by code emitted at run time; a natively compiled program makes plain copies.
        var recycler = RuntimeFeature.IsDynamicCodeSupported ? world?.Recycler : null;
        CloneWithSpareMap(original.SceneObject, parent, keepLocalPlacement, original, recycler, out var copy);
        world?.Physics.RefillIslands();
        return (T)copy!;
    }

    /// <summary>As <see cref="Clone(SceneObject, Transform?, bool)"/>, also giving the map from originals to copies.</summary>
    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepLocalPlacement, out IReadOnlyDictionary<object, object> copies)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        copies = map;
        return Clone(original, parent, keepLocalPlacement, map, null);
    }

    private static SceneObject CloneWithSpareMap(SceneObject original, Transform? parent, bool keepLocalPlacement, object? wanted, CopyRecycler? recycler, out object? wantedCopy)
    {
        var map = SpareMaps.Count > 0 ? SpareMaps.Pop() : new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        try
        {
            var copy = Clone(original, parent, keepLocalPlacement, map, recycler);
            wantedCopy = wanted == null ? null : map[wanted];
            return copy;
        }
        finally
        {
            map.Clear();
            SpareMaps.Push(map);
        }
    }

    private static SceneObject Clone(SceneObject original, Transform? parent, bool keepLocalPlacement, Dictionary<object, object> map, CopyRecycler? recycler)
    {
        var copy = CopyStructure(original, map, recycler, isRoot: true);
        var components = SpareLists.Count > 0 ? SpareLists.Pop() : new List<KeyValuePair<object, object>>();
        components.AddRange(map);
        // Inner rectangle transforms carry their anchors, pivot and size in fields; the root's are copied below.
        foreach (var (from, to) in components)
            if (from is Component and not Transform || from is RectTransform && from != original.Transform) CopyFields(from, to, map);
        components.Clear();
        SpareLists.Push(components);

        var source = original.Transform;
        var target = copy.Transform;
        target.LocalPosition = keepLocalPlacement ? source.LocalPosition : source.Position;
        target.LocalRotation = keepLocalPlacement ? source.LocalRotation : source.Rotation;
        target.LocalScale = source.LocalScale;
        CopyFields(source, target, map);
        if (parent != null) target.SetParent(parent, worldPositionStays: !keepLocalPlacement);
        else World.Current?.Scenes.ActiveScene.AddRoot(copy);
        return copy;
    }

    /// <summary>Gives an object fresh copies of its lists, arrays and records, so changing them leaves the original alone.</summary>
    public static void DeepCopyContainers(object target)
    {
        var noMap = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var field in FieldsOf(target.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(target), noMap));
    }

    private static SceneObject CopyStructure(SceneObject original, Dictionary<object, object> map, CopyRecycler? recycler, bool isRoot)
    {
        // Lists sized once: a level copy makes thousands, and growing them leaves their earlier arrays behind.
        var originals = original.ComponentList;
        var former = t_formerComponents ??= new List<Component>();
        int formerStart = former.Count;
        var copy = isRoot || recycler == null ? null : TakeSpare(recycler, original, former);
        copy ??= SceneObject.CreateCopy(original.Name, original.Transform is RectTransform, originals.Count);
        if (recycler != null && !isRoot) copy.CopiedFrom = original;
        copy.Layer = original.Layer;
        if (!original.ActiveSelf) copy.SetActive(false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        var children = original.Transform.ChildList;
        // As much room as the original has, so what play adds under a copied group (a pooled effect) fits too.
        copy.Transform.ReserveChildren(children.Capacity);
        int next = formerStart;
        foreach (var component in originals)
        {
            if (component is Transform || component.IsDestroyed) continue;
            map[component] = copy.Attach(Reused(former, ref next, component.GetType()) ?? (Component)Activator.CreateInstance(component.GetType())!);
        }
        for (int i = next; i < former.Count; i++) former[i].ReleaseKeptParts();
        former.RemoveRange(formerStart, former.Count - formerStart);
        foreach (var child in children)
        {
            var childCopy = CopyStructure(child.SceneObject, map, recycler, isRoot: false);
            var t = childCopy.Transform;
            t.LocalPosition = child.LocalPosition;
            t.LocalRotation = child.LocalRotation;
            t.LocalScale = child.LocalScale;
            t.SetParent(copy.Transform, worldPositionStays: false);
        }
        return copy;
    }

    /// <summary>A destroyed earlier copy of <paramref name="original"/> made new again, its components added to <paramref name="former"/>; none if the world keeps none ready.</summary>
    private static SceneObject? TakeSpare(CopyRecycler recycler, SceneObject original, List<Component> former)
    {
        var spare = recycler.Take(original);
        if (spare == null) return null;
        if (spare.Transform.GetType() != original.Transform.GetType())
        {
            Destroyer.ReleaseKeptParts(spare.ComponentList);
            return null;
        }
        spare.ReviveAsCopyOf(original, former);
        return spare;
    }

    /// <summary>
    /// The next former component, reset as new, when it is of exactly <paramref name="type"/> and has left every
    /// per-frame list; otherwise none, and the copy makes a new one.
    /// </summary>
    private static Component? Reused(List<Component> former, ref int next, Type type)
    {
        if (next >= former.Count) return null;
        var candidate = former[next];
        if (candidate.GetType() != type || candidate.ListMembership != 0 || !ComponentReset.CanReset(type)) return null;
        next++;
        candidate.ResetAsNew();
        return candidate;
    }

    /// <summary>Through a copier compiled once per class: a level copy sets thousands of fields.</summary>
    private static void CopyFields(object from, object to, Dictionary<object, object> map) =>
        CopiersByType.GetOrAdd(from.GetType(), static t => new FieldCopier(FieldsOf(t), t, CopyOne)).Copy(from, to, map);

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string or Delegate or DataAsset: return value;
            case SceneObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (ContainerCopiers.GetOrAdd(type, static t => ContainerCopierOf(t)) is { } copyContainer) return copyContainer(value, map);
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// The copier of a one-dimensional array or a <see cref="List{T}"/> class, made once per class: typed copies
    /// neither box their items nor go through reflection to size the copy. Null for every other class.
    /// </summary>
    private static Func<object, Dictionary<object, object>, object>? ContainerCopierOf(Type type)
    {
        string? method = type.IsSZArray ? nameof(CopyArray)
            : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? nameof(CopyList)
            : null;
        if (method == null) return null;
        var item = type.IsSZArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        // An array of values is copied by cloning it, which needs no code made for its item type.
        if (type.IsSZArray && item.IsValueType) return static (value, _) => ((Array)value).Clone();
        return typeof(ObjectCloner).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(item).CreateDelegate<Func<object, Dictionary<object, object>, object>>();
    }

    private static object CopyArray<T>(object value, Dictionary<object, object> map)
    {
        var copy = (T[])((T[])value).Clone();
        // Values are copied as they are; references go through the map, as a field would.
        if (!typeof(T).IsValueType)
            for (int i = 0; i < copy.Length; i++) copy[i] = (T)CopyValue(copy[i], map)!;
        return copy;
    }

    private static object CopyList<T>(object value, Dictionary<object, object> map)
    {
        var list = (List<T>)value;
        var copy = new List<T>(list.Count);
        if (typeof(T).IsValueType) copy.AddRange(list);
        else
            foreach (var item in list) copy.Add((T)CopyValue(item, map)!);
        return copy;
    }

    /// <summary>Designer data of a class: every instance field below the engine's base classes, except delegates and opted-out fields.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component) && current != typeof(Transform) && current != typeof(object); current = current.BaseType)
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                if (field.IsDefined(typeof(NonSerializedDataAttribute)) || field.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (field.IsInitOnly && current == typeof(DataAsset)) continue;
                fields.Add(field);
            }
        return fields.ToArray();
    });
}
