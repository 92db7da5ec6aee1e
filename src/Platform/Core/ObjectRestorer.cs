using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>
/// Puts a copy of a template back as the template would copy it now, in place: every object,
/// component, list, array and record the copy was made with is kept and refilled, so a copy
/// used again costs no new memory. The copy is left switched off and unwoken; switching it on
/// wakes it as a new copy wakes. A copy whose parts were added, removed or moved, or that is
/// still to be removed, is refused.
/// </summary>
internal static class ObjectRestorer
{
    private const string CopySuffix = "(Clone)";

    /// <summary>Why <paramref name="copy"/> cannot be put back, or null when it can.</summary>
    public static string? Refusal(GameObject template, GameObject copy, Dictionary<object, object> map)
    {
        if (Engine.Current.DestroyPendingWithin(copy)) return "it is about to be removed";
        return Mismatch(template, copy, map);
    }

    private static string? Mismatch(GameObject template, GameObject copy, Dictionary<object, object> map)
    {
        if (!map.TryGetValue(template, out var mapped) || mapped != copy || copy.IsDestroyed) return $"'{copy.name}' is no longer the copy of '{template.name}'";
        var from = template.ComponentList;
        var to = copy.ComponentList;
        if (from.Count != to.Count) return $"'{copy.name}' has other components";
        for (var i = 0; i < from.Count; i++)
        {
            if (from[i] is Transform) continue;
            if (!map.TryGetValue(from[i], out var c) || c != to[i]) return $"'{copy.name}' has other components";
            if (RestorePlan.For(from[i].GetType()).Refusal is { } why) return why;
        }
        var children = template.transform.Children;
        var copies = copy.transform.Children;
        if (children.Count != copies.Count) return $"'{copy.name}' has other children";
        for (var i = 0; i < children.Count; i++)
            if (Mismatch(children[i].gameObject, copies[i].gameObject, map) is { } why) return why;
        return null;
    }

    /// <summary>Takes a used copy out of play as a removal would: switched off, its routines and delayed calls ended.</summary>
    public static void TakeOut(GameObject copy)
    {
        copy.SetActive(false);
        EndCalls(copy);
    }

    private static void EndCalls(GameObject go)
    {
        var engine = Engine.Current;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
            {
                engine.Routines.StopAll(b);
                engine.Invokes.Cancel(b, null);
            }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) EndCalls(children[i].gameObject);
    }

    /// <summary>The parts of <paramref name="copy"/> that were moved out of it (a gun dropped from the hands).</summary>
    public static void CollectMovedOut(GameObject template, GameObject copy, Dictionary<object, object> map, List<GameObject> into)
    {
        var children = template.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!map.TryGetValue(children[i].gameObject, out var mapped) || mapped is not GameObject part || part.IsDestroyed) continue;
            if (part.transform.parent != copy.transform) into.Add(part);
            CollectMovedOut(children[i].gameObject, part, map, into);
        }
    }

    /// <summary>Puts the parts moved out of <paramref name="copy"/> back where its template has them, switched off.</summary>
    public static void TakeBack(GameObject template, GameObject copy, Dictionary<object, object> map)
    {
        var children = template.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!map.TryGetValue(children[i].gameObject, out var mapped) || mapped is not GameObject part || part.IsDestroyed) continue;
            if (part.transform.parent != copy.transform)
            {
                TakeOut(part);
                part.transform.SetParent(copy.transform, false);
                part.transform.SetSiblingIndex(i);
            }
            TakeBack(children[i].gameObject, part, map);
        }
    }

    /// <summary>Puts <paramref name="copy"/> back; call only when <see cref="Refusal"/> has none.</summary>
    public static void Restore(GameObject template, GameObject copy, CopyParts parts)
    {
        parts.Next = 0;
        copy.SetActive(false);
        var name = copy.name;
        if (name.Length != template.name.Length + CopySuffix.Length || !name.StartsWith(template.name, StringComparison.Ordinal)
            || !name.EndsWith(CopySuffix, StringComparison.Ordinal)) copy.name = template.name + CopySuffix;
        RestoreTree(template, copy, parts, isRoot: true);
    }

    /// <summary>Notes what the constructors of a copy just made gave it (see <see cref="CopyParts.Owned"/>).</summary>
    public static void Record(GameObject copy, CopyParts parts)
    {
        foreach (var c in copy.ComponentList)
        {
            if (c is Transform) continue;
            var plan = RestorePlan.For(c.GetType());
            if (plan.Blank is not null) RecordOwned(plan, c, parts.Owned, depth: 0);
        }
        foreach (var child in copy.transform.Children) Record(child.gameObject, parts);
    }

    private static void RecordOwned(RestorePlan plan, object o, List<object> owned, int depth)
    {
        foreach (var field in plan.FreshReferences)
        {
            if (field.GetValue(o) is not { } made || !IsOwnable(made)) continue;
            owned.Add(made);
            if (made is not Array && RestorePlan.ClearerFor(made.GetType()) is null && depth < RestorePlan.MaxFreshDepth)
                RecordOwned(RestorePlan.ForFresh(made.GetType()), made, owned, depth + 1);
        }
    }

    private static bool IsOwnable(object made) => made is not (string or Delegate or EngineObject) && !made.GetType().IsValueType;

    /// <summary>The component a blank was made as and the copy's: a helper's way back to the one is the other.</summary>
    private readonly record struct Owners(object Blank, object Copy);

    /// <summary>A new copy is the scene's newest root: searches meet it after the others, as they would a new copy.</summary>
    public static void MakeNewest(GameObject copy)
    {
        if (copy.transform.parent is not null || copy.Scene is not { } scene) return;
        scene.RemoveRoot(copy);
        scene.AddRoot(copy);
    }

    private static void RestoreTree(GameObject template, GameObject copy, CopyParts parts, bool isRoot)
    {
        if (!isRoot)
        {
            copy.name = template.name;
            copy.SetActive(template.activeSelf);
        }
        copy.tag = template.tag;
        copy.layer = template.layer;
        copy.transform.CopyLocalFrom(template.transform);
        var lifecycle = Engine.Current.Lifecycle;
        var from = template.ComponentList;
        var to = copy.ComponentList;
        for (var i = 0; i < from.Count; i++)
        {
            if (from[i] is Transform) continue;
            if (to[i] is Behaviour b)
            {
                lifecycle.Forget(b);
                b.enabled = ((Behaviour)from[i]).enabled;
            }
            RestoreFields(from[i], to[i], parts.Map);
            var plan = RestorePlan.For(from[i].GetType());
            if (plan.Blank is { } blank) Refresh(plan, blank, to[i], new Owners(blank, to[i]), parts, depth: 0);
        }
        var children = template.transform.Children;
        var copies = copy.transform.Children;
        for (var i = 0; i < children.Count; i++) RestoreTree(children[i].gameObject, copies[i].gameObject, parts, isRoot: false);
    }

    private static void RestoreFields(object from, object to, Dictionary<object, object> map)
    {
        var plan = RestorePlan.For(from.GetType());
        plan.CopyValues?.Invoke(from, to);
        foreach (var field in plan.References) field.SetValue(to, Restored(field.GetValue(from), map));
    }

    /// <summary>
    /// Puts the fields copies start without back as <paramref name="start"/> (what the constructor
    /// made) holds them, refilling the copy's own buffers, collections and helpers.
    /// </summary>
    private static void Refresh(RestorePlan plan, object start, object to, Owners owners, CopyParts parts, int depth)
    {
        plan.ResetValues?.Invoke(start, to);
        foreach (var field in plan.FreshReferences)
        {
            var first = field.GetValue(start);
            if (first is null || !IsOwnable(first))
            {
                field.SetValue(to, ReferenceEquals(first, owners.Blank) ? owners.Copy : first);
                continue;
            }
            var own = parts.Owned[parts.Next++];
            field.SetValue(to, own);
            if (first is Array array) Array.Copy(array, (Array)own, array.Length);
            else if (RestorePlan.ListOf(first.GetType()) is { } elements)
            {
                // A list the constructor filled gets those items again.
                if (elements.IsValueType) RestorePlan.ValueListCopier(first.GetType())(first, own);
                else
                {
                    var made = (IList)first;
                    var list = (IList)own;
                    list.Clear();
                    for (var i = 0; i < made.Count; i++) list.Add(made[i]);
                }
            }
            else if (RestorePlan.ClearerFor(first.GetType()) is { } clear) clear(own);
            else if (depth < RestorePlan.MaxFreshDepth) Refresh(RestorePlan.ForFresh(first.GetType()), first, own, owners, parts, depth + 1);
        }
    }

    /// <summary>What a copy's field should hold for the template's <paramref name="value"/>: its own part, refilled.</summary>
    private static object? Restored(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject or Delegate:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (!map.TryGetValue(value, out var own)) return CopiedOrShared(value, type, map);
        if (value is Array array)
        {
            var target = (Array)own;
            if (type.GetElementType()!.IsValueType) Array.Copy(array, target, array.Length);
            else
                for (var i = 0; i < array.Length; i++) target.SetValue(Restored(array.GetValue(i), map), i);
        }
        else if (RestorePlan.ListOf(type) is { } elements)
        {
            if (elements.IsValueType) RestorePlan.ValueListCopier(type)(value, own);
            else
            {
                var source = (IList)value;
                var list = (IList)own;
                list.Clear();
                for (var i = 0; i < source.Count; i++) list.Add(Restored(source[i], map));
            }
        }
        else RestoreFields(value, own, map);
        return own;
    }

    /// <summary>A part the copy was made without (the template changed since): copied now, as a new copy would get it.</summary>
    private static object? CopiedOrShared(object value, Type type, Dictionary<object, object> map) =>
        value is Array || type.IsDefined(typeof(CopiedRecordAttribute), inherit: false) || RestorePlan.ListOf(type) is not null
            ? ObjectCopier.CopyValue(value, map)
            : value;
}
