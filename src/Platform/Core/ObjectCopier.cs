/*
 * Copies an object tree in two passes that share one map from each original part to its copy.
 * CloneTree first builds the objects and components and enters them in the map; CopyFields then
 * fills the components by reflection, with CopyValue swapping mapped references and adding the
 * lists, arrays, records and delegates it copies. Only after that is the root placed and
 * activated. The map can be handed to the caller, and ObjectRestorer later uses it to find the
 * copy's own parts.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace OutpostStrike.Platform;

/// <summary>
/// Deep copies of objects (templates or live ones). References that point inside the original
/// hierarchy are pointed at the matching parts of the copy; lists, arrays and the game's own
/// records (<see cref="CopiedRecordAttribute"/>) are copied, so writing into the original later never
/// changes a copy. Shared data such as meshes, sprites and clips stay shared. Fields marked
/// <see cref="NotCopiedAttribute"/> are left as the copy's constructor made them.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Plans = new();

    public static GameObject Copy(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent) =>
        Copy(original, position, rotation, parent, out _);

    public static GameObject Copy(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent,
        out Dictionary<object, object> map)
    {
        // Keyed by identity, so two records that compare equal still get a copy each.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CloneTree(original, map, pairs);
        root.name = original.name + "(Clone)";
        // Waits for the whole tree: a parent's field may name a child cloned after it, and without
        // a map entry the copy would keep pointing at the original.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);

        var engine = Engine.Current;
        root.transform.PlaceQuietly(parent, parent is null ? engine.Scenes.SceneForNewObjects : null);
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.rotation = r;
        // Comes last, so code run by activation finds the fields filled and the object placed.
        if (root.IsLive) engine.Lifecycle.ActivateNew(root);
        else root.RefreshActivationQuietly();
        return root;
    }

    private static GameObject CloneTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = GameObject.CreateTemplate(source.name);
        copy.tag = source.tag;
        copy.layer = source.layer;
        // Pool relies on this: it switches a template off while copying to get a copy that is off.
        copy.SetActive(source.activeSelf);
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var component in source.ComponentList)
        {
            // The new object already has its transform, mapped above. A destroyed component gets
            // no entry, so references to it stay as they are.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachQuietly(clone);
            if (component is Behaviour b) ((Behaviour)clone).enabled = b.enabled;
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.transform.Children)
        {
            if (child.gameObject.IsDestroyed) continue;
            var childCopy = CloneTree(child.gameObject, map, pairs);
            childCopy.transform.PlaceQuietly(copy.transform, null);
        }
        return copy;
    }

    private static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in PlanFor(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    internal static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject o:
                return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Delegate d:
                return Rebind(d, map);
            case Array array:
                return CopyArray(array, map);
        }
        var type = value.GetType();
        // References inside a struct are not followed; the copy shares what they point at.
        if (type.IsValueType) return value;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (map.TryGetValue(value, out var seen)) return seen;
            var list = (IList)Activator.CreateInstance(type, ((IList)value).Count)!;
            // Entered before it is filled, so a record in the list that points back to the list
            // gets this copy instead of recursing forever.
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map));
            return list;
        }
        if (IsOwnRecord(type))
        {
            if (map.TryGetValue(value, out var seen)) return seen;
            // No constructor runs here, so a record's uncopied fields start as null or zero.
            var record = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = record;
            CopyFields(value, record, map);
            return record;
        }
        return value;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        if (map.TryGetValue(array, out var seen)) return (Array)seen;
        var copy = (Array)array.Clone();
        map[array] = copy;
        // The clone already holds value elements; reference elements, inner arrays included, still
        // need translating.
        if (array.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    /// <summary>
    /// Works handler by handler, in order: with one handler on a copied component and one on an
    /// outside object, the copy calls its own component, then the same outside object.
    /// </summary>
    private static Delegate? Rebind(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target is EngineObject t && map.TryGetValue(t, out var mapped)
                ? Delegate.CreateDelegate(part.GetType(), mapped, part.Method)
                : part;
            result = Delegate.Combine(result, target);
        }
        // A copy put back later points at the same rebound delegate again.
        if (result is not null && result != d) map[d] = result;
        return result;
    }

    /// <summary>
    /// A subclass of a record must carry the attribute itself, or it is shared.
    /// </summary>
    private static bool IsOwnRecord(Type type) => type.IsDefined(typeof(CopiedRecordAttribute), inherit: false);

    private static FieldInfo[] PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs type by type because reflection omits a base type's private fields. Stopping at
        // Behaviour and Component leaves their own state alone, which is why CloneTree sets
        // enabled itself.
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component) && current != typeof(object); current = current.BaseType)
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false)) fields.Add(f);
        return fields.ToArray();
    });
}
