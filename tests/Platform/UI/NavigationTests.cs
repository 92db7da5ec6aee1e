/*
 * Checks which control the Tab, Enter and Escape keys act on. Listeners write button names into a
 * list, and the focus is read from EventSystem.current after each Tab, so a test compares whole
 * sequences rather than single steps. UiDriver.Tap steps two frames, so one key press is over
 * before the next begins. Draw order, sorting order, the active and interactable states and a
 * covering image decide what the keys can reach.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class NavigationTests
{
    [Fact]
    public void Tab_walks_the_active_interactable_controls_in_draw_order_and_Enter_clicks_the_focused_one()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var clicks = new List<string>();
        foreach (var name in new[] { "Play", "Locked", "Hidden", "Settings" })
        {
            // The buttons share one place, so the focus order cannot come from their positions,
            // only from the order in which they were made.
            var b = UiDriver.MakeButton(canvas, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            b.onClick.AddListener(() => clicks.Add(name));
        }
        ui.Find<Button>("Locked").interactable = false;
        ui.Find("Hidden").SetActive(false);
        var focus = new List<string?>();
        // Three taps for two reachable buttons: the third shows the focus wrapping round to
        // "Play", which is then the one Enter clicks.
        for (var i = 0; i < 3; i++)
        {
            ui.Tap(Key.Tab);
            focus.Add(EventSystem.current.currentSelectedGameObject?.name);
        }
        ui.Tap(Key.Enter);

        Assert.Equal(new[] { "Play", "Settings", "Play" }, focus);
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void Escape_clicks_the_topmost_back_button_but_only_leaves_a_field_being_edited()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        // The field brings a canvas of its own at the centre; the back buttons sit in the top
        // right corner, so a click on "Name" does not meet them.
        var field = InputFieldTests.BuildField(limit: 20);
        var backs = new List<string>();
        var menu = UiDriver.MakeCanvas("Menu", sortingOrder: 0);
        var popup = UiDriver.MakeCanvas("Popup", sortingOrder: 2);
        foreach (var (canvas, name) in new[] { (menu, "MenuBack"), (popup, "PopupBack") })
        {
            var b = UiDriver.MakeButton(canvas, name, Vector2.One, new Vector2(-10f, -10f), new Vector2(50f, 50f));
            b.isBackButton = true;
            b.onClick.AddListener(() => backs.Add(name));
        }

        ui.Click("Name");
        // This press is used up by ending the edit, so it must not reach a back button as well.
        ui.Tap(Key.Escape);
        Assert.Empty(backs);
        Assert.False(field.isFocused);

        ui.Tap(Key.Escape);
        // Hiding the popup, which sorts above the menu, makes "MenuBack" the topmost back button
        // for the next press.
        popup.gameObject.SetActive(false);
        ui.Tap(Key.Escape);
        Assert.Equal(new[] { "PopupBack", "MenuBack" }, backs);
    }

    [Fact]
    public void A_dialog_that_blocks_clicks_over_the_screen_keeps_Tab_Enter_and_Escape_to_itself()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var clicks = new List<string>();
        var menu = UiDriver.MakeCanvas("Menu");
        UiDriver.MakeButton(menu, "Profile", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 40f)).onClick.AddListener(() => clicks.Add("Profile"));
        var menuBack = UiDriver.MakeButton(menu, "Quit", Vector2.One, new Vector2(-10f, -10f), new Vector2(50f, 50f));
        menuBack.isBackButton = true;
        menuBack.onClick.AddListener(() => clicks.Add("Quit"));

        // Focus sits on a menu button when the dialog opens above it.
        ui.Tap(Key.Tab);
        Assert.Equal("Profile", EventSystem.current.currentSelectedGameObject?.name);
        var dialogCanvas = UiDriver.MakeCanvas("Dialog", sortingOrder: 5);
        var shade = UiDriver.MakeWidget(dialogCanvas, "Shade", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Anchors on opposite corners with a zero size stretch the shade over the whole canvas.
        // Its Image is what blocks the screen below; without it the menu would stay within reach.
        shade.anchorMin = Vector2.Zero;
        shade.anchorMax = Vector2.One;
        shade.gameObject.AddComponent<Image>();
        var decline = UiDriver.MakeButton(shade, "Decline", new Vector2(0.5f, 0.5f), new Vector2(-60f, 0f), new Vector2(80f, 40f));
        decline.isBackButton = true;
        decline.onClick.AddListener(() => clicks.Add("Decline"));
        UiDriver.MakeButton(shade, "Accept", new Vector2(0.5f, 0.5f), new Vector2(60f, 0f), new Vector2(80f, 40f)).onClick.AddListener(() => clicks.Add("Accept"));

        // "Profile" still held the focus when the dialog opened, so an Enter that ignored the
        // shade would click it here.
        ui.Tap(Key.Enter);
        Assert.Empty(clicks);
        var focus = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            ui.Tap(Key.Tab);
            focus.Add(EventSystem.current.currentSelectedGameObject?.name);
        }
        // Three taps go round the dialog's two buttons and never out to "Profile" or "Quit".
        Assert.Equal(new[] { "Decline", "Accept", "Decline" }, focus);
        // Both canvases hold a back button, and only the one in the dialog may answer. Its
        // listener just records the click, so the test closes the dialog itself.
        ui.Tap(Key.Escape);
        Assert.Equal(new[] { "Decline" }, clicks);

        // Once the dialog closes, the menu is within reach again.
        dialogCanvas.gameObject.SetActive(false);
        ui.Tap(Key.Escape);
        Assert.Equal(new[] { "Decline", "Quit" }, clicks);
    }
}
