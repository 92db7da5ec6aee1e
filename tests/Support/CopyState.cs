using System.Collections;
using System.Reflection;

namespace OutpostStrike.Tests.Support;

/// <summary>
/// Everything a copy of a template holds, written out as lines of "path: value": each object's
/// name, switch, layer and local placement, and every field of every component and of the lists,
/// arrays and helper objects they hold. References to parts of the copy are written as the part's
/// path, so two copies in the same state give the same lines. Room (<see cref="KeptRoomAttribute"/>)
/// is only named: a new copy uses none of it.
/// </summary>
internal static class CopyState
{
    private const int MaxDepth = 6;

    public static List<string> Of(GameObject root)
    {
        var paths = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        Name(root, "", paths);
        var lines = new List<string>();
        Write(root, "", paths, lines);
        return lines;
    }

    /// <summary>The lines where two copies differ, each side marked.</summary>
    public static List<string> Differences(GameObject a, GameObject b)
    {
        var left = Of(a);
        var right = Of(b);
        return left.Except(right).Select(l => "- " + l).Concat(right.Except(left).Select(l => "+ " + l)).ToList();
    }

    private static void Name(GameObject go, string path, Dictionary<object, string> paths)
    {
        paths[go] = path;
        paths[go.transform] = path + "#transform";
        var components = go.GetComponents<Component>();
        for (var i = 0; i < components.Length; i++) paths[components[i]] = $"{path}#{i}:{components[i].GetType().Name}";
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) Name(t.GetChild(i).gameObject, $"{path}/{i}:{t.GetChild(i).name}", paths);
    }

    private static void Write(GameObject go, string path, Dictionary<object, string> paths, List<string> lines)
    {
        var t = go.transform;
        lines.Add($"{path}: {go.name} active={go.activeSelf} layer={go.layer} tag={go.tag} at={t.localPosition} {t.localRotation} {t.localScale}");
        var components = go.GetComponents<Component>();
        for (var i = 0; i < components.Length; i++)
        {
            var c = components[i];
            if (c is Transform) continue;
            var at = paths[c];
            if (c is Behaviour b) lines.Add($"{at}.enabled = {b.enabled}");
            Fields(c, at, paths, lines, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
        for (var i = 0; i < t.childCount; i++) Write(t.GetChild(i).gameObject, $"{path}/{i}:{t.GetChild(i).name}", paths, lines);
    }

    private static void Fields(object o, string at, Dictionary<object, string> paths, List<string> lines, int depth, HashSet<object> seen)
    {
        for (var type = o.GetType(); type is not null && type != typeof(Behaviour) && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Room holds no state: what is in use of it is counted by the owner's own fields.
                if (f.IsDefined(typeof(KeptRoomAttribute), inherit: false)) lines.Add($"{at}.{f.Name} = room");
                else Value(f.GetValue(o), $"{at}.{f.Name}", paths, lines, depth, seen);
            }
    }

    private static void Value(object? value, string at, Dictionary<object, string> paths, List<string> lines, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                lines.Add($"{at} = null");
                return;
            case string s:
                lines.Add($"{at} = \"{s}\"");
                return;
            case Delegate d:
                lines.Add($"{at} = {string.Join(", ", d.GetInvocationList().Select(p => $"{p.Method.Name} on {Ref(p.Target, paths)}"))}");
                return;
        }
        var type = value.GetType();
        if (type.IsValueType || type.IsEnum)
        {
            lines.Add($"{at} = {value}");
            return;
        }
        if (value is EngineObject || paths.ContainsKey(value) || depth >= MaxDepth || !seen.Add(value) || !Walkable(type))
        {
            lines.Add($"{at} = {Ref(value, paths)}");
            return;
        }
        if (value is IEnumerable items and (Array or IList or ICollection))
        {
            var i = 0;
            foreach (var item in items) Value(item, $"{at}[{i++}]", paths, lines, depth + 1, seen);
            lines.Add($"{at}.Count = {i}");
            return;
        }
        Fields(value, at, paths, lines, depth + 1, seen);
    }

    /// <summary>The game's and the runtime's own helper objects, and collections, are looked into; shared data is not.</summary>
    private static bool Walkable(Type type) =>
        type.IsArray || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
        || (type.Namespace?.StartsWith("OutpostStrike", StringComparison.Ordinal) == true
            && type != typeof(Mesh) && type != typeof(Material) && type != typeof(AudioClip) && type != typeof(Texture2D) && type != typeof(OutpostStrike.Platform.UI.Sprite)
            && type != typeof(AnimatorController) && type != typeof(AnimationClip));

    private static string Ref(object? o, Dictionary<object, string> paths) =>
        o is null ? "null" : paths.TryGetValue(o, out var p) ? $"<{p}>" : $"{o.GetType().Name}@{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o)}";
}
