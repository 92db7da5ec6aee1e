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
            var b = UiDriver.MakeButton(canvas, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            b.onClick.AddListener(() => clicks.Add(name));
        }
        ui.Find<Button>("Locked").interactable = false;
        ui.Find("Hidden").SetActive(false);
        var focus = new List<string?>();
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
        ui.Tap(Key.Escape);
        Assert.Empty(backs);
        Assert.False(field.isFocused);

        ui.Tap(Key.Escape);
        popup.gameObject.SetActive(false);
        ui.Tap(Key.Escape);
        Assert.Equal(new[] { "PopupBack", "MenuBack" }, backs);
    }
}
