/*
 * Turns one frame's keys and typed text into caret moves and edits of the focused field. Escape,
 * Enter and select-all end the frame's handling; otherwise moves come first, then deletions, then
 * typed text, each working on the result of the one before. Edits pass through Replace, which
 * updates text, caret and display before notifying. The selection runs between _anchor and _focus
 * in either order, and both must stay within the text.
 */
namespace OutpostStrike.Platform.UI;

public sealed partial class InputField
{
    /// <summary>Applies this frame's keys and typed text while the field has the keyboard.</summary>
    internal void ProcessKeyboard()
    {
        if (!isFocused) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            // Restored before leaving the field, so onEndEdit reports the old text.
            text = _textAtStart;
            DeactivateInputField();
            return;
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        var shift = Input.shift;
        if (Input.control && Input.GetKeyDown(Key.A))
        {
            _anchor = 0;
            _focus = _text.Length;
            return;
        }
        if (Input.GetKeyDown(Key.Left)) Move(PreviousIndex(_focus), shift);
        if (Input.GetKeyDown(Key.Right)) Move(NextIndex(_focus), shift);
        if (Input.GetKeyDown(Key.Home)) Move(0, shift);
        if (Input.GetKeyDown(Key.End)) Move(_text.Length, shift);
        // A read-only field still allows caret moves, selection and leaving.
        if (readOnly) return;
        if (Input.GetKeyDown(Key.Backspace))
        {
            if (HasSelection) DeleteSelection();
            else if (_focus > 0) Replace(PreviousIndex(_focus), _focus, "");
        }
        if (Input.GetKeyDown(Key.Delete))
        {
            if (HasSelection) DeleteSelection();
            else if (_focus < _text.Length) Replace(_focus, NextIndex(_focus), "");
        }
        var typed = Input.inputString;
        if (typed.Length > 0) Insert(typed);
    }

    private void Insert(string typed)
    {
        // Text without control characters is used as it is; Printable builds a filtered copy only
        // when one is found.
        var accepted = 0;
        while (accepted < typed.Length && !char.IsControl(typed[accepted])) accepted++;
        var clean = accepted == typed.Length ? typed : Printable(typed);
        if (clean.Length == 0) return;
        int start = Math.Min(_anchor, _focus), end = Math.Max(_anchor, _focus);
        if (_characterLimit > 0)
        {
            // The selection about to be replaced counts as free: limit 10, length 10 and 3
            // selected leave room for 3.
            var room = _characterLimit - (_text.Length - (end - start));
            if (room <= 0) return;
            if (clean.Length > room) clean = Cut(clean, room);
            // Cut returns nothing when the room is one unit and a surrogate pair comes first; the
            // selection then stays.
            if (clean.Length == 0) return;
        }
        Replace(start, end, clean);
    }

    private static string Printable(string s)
    {
        var b = new System.Text.StringBuilder(s.Length);
        foreach (var c in s)
            if (!char.IsControl(c)) b.Append(c);
        return b.ToString();
    }

    private void DeleteSelection() => Replace(Math.Min(_anchor, _focus), Math.Max(_anchor, _focus), "");

    private void Replace(int start, int end, string with)
    {
        var next = string.Concat(_text.AsSpan(0, start), with, _text.AsSpan(end));
        // Set before the event, so a listener sees a caret that matches the new text. The
        // character limit is not checked here; Insert does that.
        _anchor = _focus = start + with.Length;
        _text = next;
        ShowText();
        onValueChanged.Invoke(next);
    }

    private void Move(int to, bool extend)
    {
        _focus = Math.Clamp(to, 0, _text.Length);
        // Without extend the selection collapses at the new place: anchor 2, focus 5 and Left give
        // 4 for both.
        if (!extend) _anchor = _focus;
    }

    private int PreviousIndex(int i)
    {
        if (i <= 0) return 0;
        // Steps over a surrogate pair as one: in a letter followed by an emoji pair, index 3 goes
        // to 1.
        return i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;
    }

    private int NextIndex(int i)
    {
        if (i >= _text.Length) return _text.Length;
        return i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : i + 1;
    }
}
