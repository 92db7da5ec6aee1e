using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>
/// The log's most recent lines, oldest first. A line handed over as a string is kept as that
/// string; a line written from characters (made in a reused buffer) is copied into one ring of
/// characters, so keeping it makes no string. Should the ring have to write over a character line
/// that is still among the recent ones, that line becomes a string first: the lines kept are
/// always the last ones written, whatever their source.
/// </summary>
internal sealed class RecentLines : IReadOnlyCollection<string>
{
    /// <summary>Room for as many character lines as lines are kept, at 64 characters each (a soldier's switch line is about 60).</summary>
    private const int CharsPerLine = 64;

    private readonly string?[] _strings;
    private readonly int[] _starts;
    private readonly int[] _lengths;
    private readonly int _charRoom;
    private readonly char[] _chars;
    private long _written;
    private int _count;
    private int _charEnd;

    /// <summary>No character line is kept before this line number (the search for the oldest one starts here).</summary>
    private long _scan;

    public RecentLines(int capacity)
    {
        _strings = new string?[capacity];
        _starts = new int[capacity];
        _lengths = new int[capacity];
        _charRoom = capacity * CharsPerLine;
        // Made with the log rather than with the first such line, which comes in play.
        _chars = new char[_charRoom];
    }

    public int Count => _count;

    public void Add(string line)
    {
        var slot = Append();
        _strings[slot] = line;
    }

    public void Add(ReadOnlySpan<char> line)
    {
        if (line.Length == 0 || line.Length > _charRoom)
        {
            Add(line.ToString());
            return;
        }
        var slot = Append();
        var start = Place(line.Length);
        line.CopyTo(_chars.AsSpan(start));
        _strings[slot] = null;
        _starts[slot] = start;
        _lengths[slot] = line.Length;
        _charEnd = start + line.Length;
    }

    public bool Contains(string line)
    {
        for (var i = _written - _count; i < _written; i++)
        {
            var slot = Slot(i);
            if (_strings[slot] is { } text ? text == line : line.AsSpan().SequenceEqual(Chars(slot))) return true;
        }
        return false;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = _written - _count; i < _written; i++)
        {
            var slot = Slot(i);
            yield return _strings[slot] ?? new string(Chars(slot));
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Slot(long line) => (int)(line % _strings.Length);

    private ReadOnlySpan<char> Chars(int slot) => _chars.AsSpan(_starts[slot], _lengths[slot]);

    /// <summary>Makes the slot of a new newest line, dropping the oldest when all are taken.</summary>
    private int Append()
    {
        if (_count == _strings.Length) _count--;
        var slot = Slot(_written);
        _written++;
        _count++;
        return slot;
    }

    /// <summary>Where a character line of this length goes: after the newest one, or at the ring's start when the end has no room; kept lines in the way become strings.</summary>
    private int Place(int length)
    {
        while (OldestCharLine() is var oldest and >= 0)
        {
            var oldestStart = _starts[oldest];
            if (oldestStart >= _charEnd)
            {
                // The kept lines wrap round the ring's end: the free room lies between the newest and the oldest.
                if (_charEnd + length <= oldestStart) return _charEnd;
            }
            else if (_charEnd + length <= _charRoom) return _charEnd;
            else if (length <= oldestStart) return 0;
            _strings[oldest] = new string(Chars(oldest));
        }
        return _charEnd + length <= _charRoom ? _charEnd : 0;
    }

    /// <summary>The slot of the oldest line kept as characters, or -1 when there is none.</summary>
    private int OldestCharLine()
    {
        // The newest line's slot is taken but not yet filled.
        var newest = _written - 1;
        _scan = Math.Max(_scan, _written - _count);
        while (_scan < newest && _strings[Slot(_scan)] is not null) _scan++;
        return _scan < newest ? Slot(_scan) : -1;
    }
}
