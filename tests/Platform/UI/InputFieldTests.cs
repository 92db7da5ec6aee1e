/*
 * Checks how an InputField takes typed text, editing keys and the end of an edit, mostly through
 * simulated input. A test creates its TestEngine first, then a UiDriver and a field from
 * BuildField; clicking "Name" gives the field the keyboard, and typed text reaches it only after
 * that. Results are read from the field's own state and from its change and end-of-edit events.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class InputFieldTests
{
    private const string Nineteen = "abcdefghijklmnopqrs";

    // The limit counts 16-bit units: an emoji is two, and half of one is never kept.
    [Theory]
    [InlineData(Nineteen + "t", "u", Nineteen + "t")]
    [InlineData(Nineteen, "tu", Nineteen + "t")]
    [InlineData(Nineteen, "\U0001F600", Nineteen)]
    [InlineData("Sniper", "\U0001F600", "Sniper\U0001F600")]
    public void A_field_limited_to_20_keeps_20_units_and_refuses_the_rest(string typed, string thenTyped, string expected)
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var field = BuildField(limit: 20);
        // Keeps the length from each change report, so the range check at the end also catches a
        // moment over the limit that the final text would hide.
        var lengths = new List<int>();
        field.onValueChanged.AddListener(s => lengths.Add(s.Length));

        ui.Click("Name");
        ui.Type(typed);
        ui.Type(thenTyped);

        Assert.Equal(expected, field.text);
        Assert.Equal(expected.Length, lengths[^1]);
        Assert.All(lengths, n => Assert.InRange(n, 0, 20));
    }

    [Fact]
    public void Editing_keys_move_the_caret_delete_and_replace_a_selection()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var field = BuildField(limit: 20);
        ui.Click("Name");
        ui.Type("Soldier");
        ui.Tap(Key.Backspace);
        ui.Tap(Key.Home);
        ui.Tap(Key.Delete);
        ui.Type("Z");
        // Backspace takes the r, Delete at the start takes the S, and Z goes in at the caret:
        // Soldie, oldie, Zoldie.
        Assert.Equal("Zoldie", field.text);

        // Positions 1 to 6 select "oldie"; "ed" takes its place and leaves the caret at 1 + 2 = 3.
        field.selectionAnchorPosition = 1;
        field.selectionFocusPosition = 6;
        ui.Type("ed");
        Assert.Equal("Zed", field.text);
        Assert.Equal(3, field.caretPosition);
    }

    [Fact]
    public void Enter_keeps_the_text_and_Escape_restores_it_both_ending_the_edit()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var field = BuildField(limit: 20);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        ui.Click("Name");
        ui.Type("Ghost");
        ui.Tap(Key.Enter);
        Assert.False(field.isFocused);

        ui.Click("Name");
        ui.Type("ly");
        ui.Tap(Key.Escape);

        Assert.Equal("Ghost", field.text);
        // The second entry shows that Escape restores the text before the event is raised: the
        // listener gets "Ghost", without the "ly".
        Assert.Equal(new[] { "Ghost", "Ghost" }, ended);
    }

    [Fact]
    public void Text_typed_while_no_field_has_the_keyboard_goes_nowhere()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var field = BuildField(limit: 20);
        ui.Type("hello");
        Assert.Equal("", field.text);
        Assert.True(field.placeholder!.enabled);
    }

    /// <summary>
    /// Needs a live TestEngine. The label and hint are made with no size and get theirs from
    /// Stretch, which ties them to the field's 300 by 40 box.
    /// </summary>
    internal static InputField BuildField(int limit)
    {
        var canvas = UiDriver.MakeCanvas();
        var rt = UiDriver.MakeWidget(canvas, "Name", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f));
        rt.gameObject.AddComponent<Image>();
        var field = rt.gameObject.AddComponent<InputField>();
        var label = UiDriver.MakeWidget(rt, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        label.Stretch();
        field.textComponent = label.gameObject.AddComponent<Text>();
        var hint = UiDriver.MakeWidget(rt, "Placeholder", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        hint.Stretch();
        var hintText = hint.gameObject.AddComponent<Text>();
        hintText.text = "Enter name...";
        field.placeholder = hintText;
        field.characterLimit = limit;
        return field;
    }
}
