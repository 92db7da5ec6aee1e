using System.Runtime.CompilerServices;

namespace OutpostStrike.Platform;

/// <summary>
/// An interpolated line for <see cref="Log.Info(ref LogLine)"/>, formatted as a string would be
/// (current culture) into a buffer the thread reuses, so a line such as a kill or a click makes no
/// string; the log keeps a copy of the characters. A line formatted while another is being made
/// (a hole whose value logs) takes a buffer of its own.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    [ThreadStatic] private static char[]? _spare;

    private char[] _chars;
    private int _length;

    public LogLine(int literalLength, int formattedCount)
    {
        _chars = _spare ?? new char[Math.Max(256, literalLength + formattedCount * 16)];
        _spare = null;
        _length = 0;
    }

    /// <summary>The characters written so far.</summary>
    public readonly ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

    /// <summary>Gives the buffer back to the thread once the line has been written out.</summary>
    public void Release()
    {
        _spare = _chars;
        _length = 0;
    }

    public void AppendLiteral(string value) => Append(value);

    public void AppendFormatted(string? value) => Append(value);

    public void AppendFormatted(ReadOnlySpan<char> value) => Append(value);

    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => AppendFormatted<object?>(value, alignment, format);

    public void AppendFormatted<T>(T value) => AppendFormatted(value, 0, null);

    public void AppendFormatted<T>(T value, string? format) => AppendFormatted(value, 0, format);

    public void AppendFormatted<T>(T value, int alignment) => AppendFormatted(value, alignment, null);

    public void AppendFormatted<T>(T value, int alignment, string? format)
    {
        // The runtime's own formatting of a hole, as a string's, written straight into the buffer.
        while (true)
        {
            var room = _chars.AsSpan(_length);
            var hole = new MemoryExtensions.TryWriteInterpolatedStringHandler(0, 1, room, out _);
            if (hole.AppendFormatted(value, alignment, format) && room.TryWrite(ref hole, out var written))
            {
                _length += written;
                return;
            }
            Grow(_chars.Length);
        }
    }

    private void Append(ReadOnlySpan<char> value)
    {
        Reserve(value.Length);
        value.CopyTo(_chars.AsSpan(_length));
        _length += value.Length;
    }

    private void Reserve(int more)
    {
        if (_length + more > _chars.Length) Grow(_length + more);
    }

    private void Grow(int atLeast)
    {
        var bigger = new char[Math.Max(atLeast, _chars.Length * 2)];
        _chars.AsSpan(0, _length).CopyTo(bigger);
        _chars = bigger;
    }
}
