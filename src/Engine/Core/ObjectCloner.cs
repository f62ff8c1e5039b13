/*
 * Builds a live copy of an object tree in two passes, then wakes it. The first pass creates each
 * object and component and records original and copy in a map; the second fills the fields by
 * reflection, looking up references in that map. The order matters: a field may point to an object
 * later in the tree, whose copy must exist by then. Hooks run only once the whole copy is filled
 * and placed. The reflected field lists are cached per type in static dictionaries shared by all
 * hosts.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zandrivel.Engine;

/// <summary>
/// Deep copies of object trees. Each component is made anew and its authored fields (public ones and those marked
/// <see cref="SerializeFieldAttribute"/>) are copied; references to objects and components inside the copied tree
/// point at their copies, references outside it stay; lists, arrays and [Serializable] records are copied too.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(Host host, GameObject original, Transform? parent) => Clone(host, original, parent, out _);

    /// <summary>
    /// The map goes back to the caller so that it can find the copy of a given component, as the
    /// host's generic Instantiate does.
    /// </summary>
    public static GameObject Clone(Host host, GameObject original, Transform? parent, out Dictionary<object, object> map)
    {
        if (!original.IsAlive) throw new ArgumentException("cannot copy a destroyed object", nameof(original));
        if (parent != null && parent.GameObject.IsTemplate) throw new ArgumentException("copies cannot be placed inside a template", nameof(parent));
        // Keys compare by identity, so two distinct records that are Equals still get a copy each.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(host, original, map, pairs);
        foreach (var (from, to) in pairs) CopyFields(from, to, map);

        // Place the copy, then wake it as a whole.
        var rt = root.Transform;
        // Placement comes before activation, which reads the parent's state: under an inactive
        // parent the copy stays asleep.
        rt.AttachTo(parent);
        if (parent == null) host.World.AddRoot(root);
        host.Lifecycle.Activate(root);
        return root;
    }

    private static GameObject CopyTree(Host host, GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // The new object is inactive and never a template, so copying a template gives an ordinary
        // object and nothing wakes during the build.
        var dst = GameObject.CreateUnattached(host, src.Name);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.Clock = src.Clock;
        // Only records the flag: the copy is already inactive in the hierarchy, so no hook runs.
        if (!src.ActiveSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        pairs.Add((src.Transform, dst.Transform));
        foreach (var c in src.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // The constructor runs here, so fields that are not authored keep the values it and
            // the initialisers give.
            var copy = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} needs a parameterless constructor to be copied"));
            // Unlike AddComponent, this does not wake the behaviour, whose fields are still
            // unfilled.
            dst.AttachComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.ChildList)
        {
            var cc = CopyTree(host, child.GameObject, map, pairs);
            cc.Transform.AttachTo(dst.Transform);
        }
        return dst;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Component: return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Delegate) return value;
        // A struct that may hold references is rebuilt field by field, so that a component inside
        // it is redirected to its copy.
        if (type.IsValueType) return IsPlainValue(type) ? value : CopyRecord(value, map);
        // Arrays and lists are not entered in the map: two fields sharing one list end up with a
        // list each.
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) copy.Add(CopyValue(item, map));
            return copy;
        }
        // The namespace test keeps out library types that carry the attribute, such as Dictionary,
        // which are shared instead.
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            if (map.TryGetValue(value, out var done)) return done;
            return CopyRecord(value, map);
        }
        // Assets (sprites, clips, shared data) are shared by every copy.
        return value;
    }

    private static object CopyRecord(object value, Dictionary<object, object> map)
    {
        // No constructor runs, so skipped fields hold zero or null.
        var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(value.GetType());
        // Entered before its fields are copied, so a record that leads back to itself finds this
        // copy instead of recursing forever.
        if (!value.GetType().IsValueType) map[value] = copy;
        // a record's runtime state, marked [NonSerialized], starts afresh in the copy
        foreach (var f in FieldsOf(value.GetType(), all: true))
            if (!f.IsDefined(typeof(NonSerializedAttribute), false)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
        return copy;
    }

    private static bool IsPlainValue(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true || type.Namespace == typeof(Color).Namespace && !HasReferences(type);

    /// <summary>
    /// A struct of three floats has none; one with a string field does.
    /// </summary>
    private static bool HasReferences(Type type) =>
        FieldsOf(type, all: true).Any(f => !f.FieldType.IsValueType || !IsPlainValue(f.FieldType));

    private static FieldInfo[] FieldsOf(Type type, bool all = false) =>
        all ? AllFields(type) : FieldCache.GetOrAdd(type, static t => AllFields(t).Where(IsAuthored).ToArray());

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFieldCache = new();

    private static FieldInfo[] AllFields(Type type) => AllFieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Walks up type by type because reflection does not return a base type's private fields.
        // Stopping at Component leaves its own state, such as the owner, uncopied.
        for (var k = t; k != null && k != typeof(object) && k != typeof(Component); k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });

    /// <summary>
    /// An auto-property's backing field is private, so it is copied only if the attribute is put on
    /// the field.
    /// </summary>
    private static bool IsAuthored(FieldInfo f) =>
        !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false));
}
