namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// The log lines of soldiers' state switches, each written once per soldier name and switch and
/// then reused, so a bot that falls and returns, or the next wave of a kind, writes no new text.
/// </summary>
internal static class SwitchLines
{
    /// <summary>More lines than a whole campaign writes; past it the cache starts afresh.</summary>
    private const int MaxLines = 8192;

    /// <summary>Room for the lines of a long session from the start (a 300 s team match writes under 200), so the table seldom grows in play.</summary>
    private const int Room = 1024;

    // Engines run on several threads in tests; each keeps its own lines.
    [ThreadStatic] private static Dictionary<(string Name, int Key), string>? _lines;

    public static string Of(string name, SoldierState from, SoldierState to, SwitchReason reason)
    {
        var lines = _lines ??= new Dictionary<(string, int), string>(Room);
        var key = (name, ((int)from * 64 + (int)to) * 64 + (int)reason);
        if (lines.TryGetValue(key, out var line)) return line;
        if (lines.Count >= MaxLines) lines.Clear();
        line = from == to && reason == SwitchReason.Spawned
            ? $"{name}: {to} ({SwitchReasonText.Of(reason)})"
            : $"{name}: {from} -> {to} ({SwitchReasonText.Of(reason)})";
        lines[key] = line;
        return line;
    }
}
