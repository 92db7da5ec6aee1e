/*
 * Drives the key binding page through clicks and key presses, first in the main menu and then
 * behind the pause screen of a mission. OpenKeys brings up the page in a menu that MenuRig has
 * started, UiDriver clicks a slot, and Press sends a key through the keyboard source. Results are
 * read from the captions, the message line, the preference store and, in the last test, the input
 * the game itself sees. Rows and slots are found by their paths in the object tree, so renaming
 * one of those objects breaks the tests.
 */
using In = OutpostStrike.Platform.Input;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Settings;

/// <summary>The controls page as a player works it: click a key slot, press a key, in the menu and behind the pause screen.</summary>
public class KeyBindingsPageTests
{
    private const string Page = "Menu Canvas/Settings/Key Bindings";

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a later press of the
    /// same key counts as new. UsesBindings stays on afterwards.
    /// </summary>
    private static void Press(TestEngine t, Key key)
    {
        var keyboard = t.Engine.GetSystem<InputSystem>().Source("keyboard");
        keyboard.UsesBindings = true;
        keyboard.SetKey(key, true);
        t.Step();
        keyboard.SetKey(key, false);
        t.Step();
    }

    /// <summary>
    /// Needs a menu already started by MenuRig, whose settings button it calls directly before
    /// clicking the tab.
    /// </summary>
    private static UiDriver OpenKeys(TestEngine t)
    {
        MenuRig.Menu.BtnOnSettingClick();
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Settings/Tabs/Tab KEY BINDINGS");
        return ui;
    }

    [Fact]
    public void A_clicked_slot_waits_for_a_key_binds_it_and_shows_it()
    {
        using var t = MenuRig.Start();
        var ui = OpenKeys(t);
        ui.Click(Page + "/Row Jump/Other Key");
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Settings/Waiting For Key"));
        Assert.Equal(KeyBindingsPage.WaitingCaption, ui.Find<Text>(Page + "/Row Jump/Other Key/Caption").text);

        // F12 is not accepted as a binding, so the slot goes on waiting for another key.
        Press(t, Key.F12);
        Assert.True(ui.Find<KeyBindingsPage>(Page).IsWaiting);
        Press(t, Key.R);
        Assert.False(ui.Find<KeyBindingsPage>(Page).IsWaiting);
        Assert.Equal("R", ui.Find<Text>(Page + "/Row Jump/Other Key/Caption").text);
        // R was the key of Reload. The Jump slot was empty and had nothing to give in exchange, so
        // Reload is left with a dash.
        Assert.Equal("—", ui.Find<Text>(Page + "/Row Reload/Key/Caption").text);
        Assert.Equal("R was taken from Reload, which has no key in that slot now.", ui.Find<Text>(Page + "/Message").text);
        // Both slots are stored in one string, in slot order: Space from the first, R from the
        // second.
        Assert.Equal("Space R", Prefs.GetString("bind.Jump"));
        // IsWaiting drops with the key press itself, while the waiting overlay is given two more
        // frames to go.
        t.Step(2);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Settings/Waiting For Key"));

        ui.Click(Page + "/Reset");
        Assert.Equal("R", ui.Find<Text>(Page + "/Row Reload/Key/Caption").text);
        Assert.Equal("—", ui.Find<Text>(Page + "/Row Jump/Other Key/Caption").text);
    }

    [Fact]
    public void Every_action_has_a_row_inside_the_card_above_its_message_line()
    {
        using var t = MenuRig.Start();
        var ui = OpenKeys(t);
        var card = RectTransform.Of(ui.Find(Page)).ScreenRect;
        var message = RectTransform.Of(ui.Find(Page + "/Message")).ScreenRect;
        foreach (var action in GameControls.Actions)
        {
            var row = RectTransform.Of(ui.Find(Page + "/Row " + action.Button)).ScreenRect;
            // The right edge may pass the card by up to one unit; the other three edges have no
            // such margin.
            Assert.True(row.xMin >= card.xMin && row.xMax <= card.xMax + 1f && row.yMax <= card.yMax && row.yMin >= card.yMin, action.Caption);
            // Rows may touch the message line, since an overlap of zero area passes.
            Assert.True(row.Intersect(message).Area <= 0f, action.Caption + " overlaps the message line");
        }
    }

    [Fact]
    public void Escape_while_waiting_cancels_and_stays_on_the_settings()
    {
        using var t = MenuRig.Start();
        var ui = OpenKeys(t);
        ui.Click(Page + "/Row Crouch/Key");
        // The first Escape is used up by the waiting slot, so the settings stay open and C is
        // kept. The second, with nothing waiting, closes them.
        Press(t, Key.Escape);
        t.Step(2);
        Assert.True(MenuRig.Shown(t, Page));
        Assert.Equal("C", ui.Find<Text>(Page + "/Row Crouch/Key/Caption").text);
        Assert.Equal("Nothing changed.", ui.Find<Text>(Page + "/Message").text);
        Press(t, Key.Escape);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Settings"));
    }

    [Fact]
    public void Behind_the_pause_screen_a_new_key_works_as_soon_as_play_goes_on()
    {
        var scenes = GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        // The level is chosen before the mission scene is booted, as the scene is built during the
        // boot.
        MMStats.Instance!.selectedLevelID = 0;
        t.Engine.Boot(MissionTestScene.Name);
        t.Step(3);
        var hud = UIManagerScript.Insatnce!;
        Press(t, Key.Escape);
        t.Until(() => hud.Screens[UIManagerScript.PauseScreen].activeSelf, 30);

        var ui = new UiDriver(t);
        ui.Click("HUD/Pause/Card/Controls");
        Assert.True(ui.Find("HUD/Pause Controls").activeInHierarchy);
        ui.Click("HUD/Pause Controls/Key Bindings/Row Jump/Key");
        Press(t, Key.J);
        Assert.Equal("J", ui.Find<Text>("HUD/Pause Controls/Key Bindings/Row Jump/Key/Caption").text);
        // Escape here closes the controls and leaves the pause screen up, so play has to be
        // resumed by its own button.
        Press(t, Key.Escape);
        t.Step(2);
        Assert.False(ui.Find("HUD/Pause Controls").activeInHierarchy);
        Assert.True(hud.Screens[UIManagerScript.PauseScreen].activeSelf);

        ui.Click("HUD/Pause/Card/Resume");
        var keyboard = t.Engine.GetSystem<InputSystem>().Source("keyboard");
        // The key is held for a single frame instead of going through Press, whose second frame
        // would release it before GetButtonDown is read.
        keyboard.SetKey(Key.J, true);
        t.Step();
        Assert.True(In.GetButtonDown("Jump"));
    }
}
