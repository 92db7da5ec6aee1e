using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace OutpostStrike.Platform;

/// <summary>
/// How to put an object of one type back as a copy of its template would start: the value fields
/// copied by generated code (no boxing), the reference fields by reflection, and the fields copies
/// start without (<see cref="NotCopiedAttribute"/>) taken from a blank made by the constructor,
/// the copy's own lists, sets, buffers and helpers refilled in place as that constructor left them.
/// Room a new copy uses none of (<see cref="KeptRoomAttribute"/>) is left as the copy has it.
/// </summary>
internal sealed class RestorePlan
{
    private static readonly ConcurrentDictionary<Type, RestorePlan> Plans = new();

    private RestorePlan(Type type, bool allFresh)
    {
        var copied = new List<FieldInfo>();
        var fresh = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(KeptRoomAttribute), inherit: false)) continue;
                (allFresh || f.IsDefined(typeof(NotCopiedAttribute), inherit: false) ? fresh : copied).Add(f);
            }
        CopyValues = ValueCopier(type, copied);
        References = copied.Where(f => !f.FieldType.IsValueType).ToArray();
        ResetValues = ValueCopier(type, fresh);
        FreshReferences = fresh.Where(f => !f.FieldType.IsValueType).ToArray();
        if (allFresh || fresh.Count == 0) return;
        Blank = MakeBlank(type);
        foreach (var f in FreshReferences)
            if (Refuses(f.GetValue(Blank), Blank, 0) is { } why) Refusal ??= $"{type.Name}.{f.Name} starts as {why}";
    }

    public Action<object, object>? CopyValues { get; }
    public FieldInfo[] References { get; }
    public object? Blank { get; }
    public Action<object, object>? ResetValues { get; }
    public FieldInfo[] FreshReferences { get; }

    /// <summary>Why objects of this type cannot be put back in place, or null when they can.</summary>
    public string? Refusal { get; }

    private static readonly ConcurrentDictionary<Type, RestorePlan> FreshPlans = new();

    public static RestorePlan For(Type type) => Plans.GetOrAdd(type, static t => new RestorePlan(t, allFresh: false));

    /// <summary>For a helper object a constructor made: every field is put back as that constructor left it.</summary>
    public static RestorePlan ForFresh(Type type) => FreshPlans.GetOrAdd(type, static t => new RestorePlan(t, allFresh: true));

    /// <summary>A component as its constructor makes it; a record as the copier makes it (nothing set).</summary>
    private static object MakeBlank(Type type) =>
        type.IsSubclassOf(typeof(Component))
            ? Activator.CreateInstance(type, nonPublic: true)!
            : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>Helpers within helpers are put back this deep at most.</summary>
    public const int MaxFreshDepth = 3;

    /// <summary>
    /// A fresh field's start can be rebuilt in place when it is nothing, text, a delegate, a buffer, a
    /// collection that empties, the component itself (a helper's way back to it), or a helper object
    /// whose own fields are all of these.
    /// </summary>
    private static string? Refuses(object? start, object owner, int depth)
    {
        if (ReferenceEquals(start, owner)) return null;
        switch (start)
        {
            case Array array when !array.GetType().GetElementType()!.IsValueType && HoldsAny(array):
                return $"a {array.GetType().Name} filled by its constructor";
            case null or string or Delegate or Array:
                return null;
            case EngineObject:
                return $"a reference to {start.GetType().Name}";
        }
        var type = start.GetType();
        if (type.IsValueType || ListOf(type) is not null) return null;
        if (ClearerFor(type) is not null) return (int)type.GetProperty("Count")!.GetValue(start)! == 0 ? null : $"a {type.Name} filled by its constructor";
        if (depth >= MaxFreshDepth) return $"a {type.Name} too deep to put back";
        foreach (var f in ForFresh(type).FreshReferences)
            if (Refuses(f.GetValue(start), owner, depth + 1) is { } why) return why;
        return null;
    }

    private static bool HoldsAny(Array array)
    {
        foreach (var item in array)
            if (item is not null) return true;
        return false;
    }

    private static readonly ConcurrentDictionary<Type, Action<object>?> Clearers = new();

    public static Action<object>? ClearerFor(Type type) => Clearers.GetOrAdd(type, static t =>
    {
        if (!t.IsGenericType) return null;
        var definition = t.GetGenericTypeDefinition();
        if (definition != typeof(List<>) && definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>)
            && definition != typeof(Queue<>) && definition != typeof(Stack<>)) return null;
        var clear = t.GetMethod("Clear", Type.EmptyTypes)!;
        var method = new DynamicMethod("Clear" + t.Name, null, [typeof(object)], typeof(RestorePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, t);
        il.Emit(OpCodes.Callvirt, clear);
        il.Emit(OpCodes.Ret);
        return (Action<object>)method.CreateDelegate(typeof(Action<object>));
    });

    /// <summary>Generated code that copies every value field of <paramref name="fields"/> from the first object to the second.</summary>
    private static Action<object, object>? ValueCopier(Type type, List<FieldInfo> fields)
    {
        var values = fields.Where(f => f.FieldType.IsValueType).ToArray();
        if (values.Length == 0) return null;
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object)], typeof(RestorePlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var f in values)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return (Action<object, object>)method.CreateDelegate(typeof(Action<object, object>));
    }

    private static readonly ConcurrentDictionary<Type, Type?> ListElements = new();

    /// <summary>The item type when <paramref name="type"/> is a list, else null (looked up once per type).</summary>
    public static Type? ListOf(Type type) => ListElements.GetOrAdd(type, static t =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null);

    private static readonly ConcurrentDictionary<Type, Action<object, object>> ValueLists = new();

    /// <summary>For a list of values: code that makes the second list hold the first one's items, without boxing them.</summary>
    public static Action<object, object> ValueListCopier(Type listType) => ValueLists.GetOrAdd(listType, static t =>
        (Action<object, object>)typeof(RestorePlan).GetMethod(nameof(CopyValueList), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate(typeof(Action<object, object>)));

    private static void CopyValueList<T>(object from, object to)
    {
        var target = (List<T>)to;
        target.Clear();
        target.AddRange((List<T>)from);
    }
}
