namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// The log lines of soldiers' state switches, made in one reused buffer: the log keeps a copy of
/// the characters, so a switch writes no new text, the first time or any time.
/// </summary>
internal static class SwitchLines
{
    private static readonly string[] StateNames = Enum.GetNames<SoldierState>();

    // Engines run on several threads in tests; each keeps its own buffer.
    [ThreadStatic] private static char[]? _buffer;

    /// <summary>Makes this thread's buffer and the name tables, so that a soldier built with its scene writes its first switch in play without allocating.</summary>
    public static void Ready()
    {
        if (_buffer is null) Of("", SoldierState.Idle, SoldierState.Idle, SwitchReason.Spawned);
    }

    /// <summary>The line of a switch, valid until the next one is made on this thread.</summary>
    public static ReadOnlySpan<char> Of(string name, SoldierState from, SoldierState to, SwitchReason reason)
    {
        var buffer = _buffer ??= new char[128];
        while (true)
        {
            var room = buffer.AsSpan();
            var made = from == to && reason == SwitchReason.Spawned
                ? room.TryWrite($"{name}: {StateNames[(int)to]} ({SwitchReasonText.Of(reason)})", out var length)
                : room.TryWrite($"{name}: {StateNames[(int)from]} -> {StateNames[(int)to]} ({SwitchReasonText.Of(reason)})", out length);
            if (made) return buffer.AsSpan(0, length);
            buffer = _buffer = new char[buffer.Length * 2];
        }
    }
}
