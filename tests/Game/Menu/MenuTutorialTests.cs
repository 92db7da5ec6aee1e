/*
 * Walks a guided new player through the real menu, by calling the menu handler or raising button
 * events, and checks which widgets are visible, which panel is up and what has been saved. Each
 * test starts its own menu through MenuRig and steps a few frames so that panel changes have
 * settled before it asserts. Progress lives in two places: the step number held by
 * MMTutorial.Instance and the flag SavedGame.MenuTutorialStarted, which ends the guidance once it
 * is true.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The menu's guidance of a new player in the real menu scene: step 0 on home, step 1 after the loadout, over once a mission starts.</summary>
public sealed class MenuTutorialTests
{
    private const string Home = "Menu Canvas/Home";

    [Fact]
    public void A_new_player_sees_only_the_tutorial_battle_and_after_the_loadout_the_environment_selection_once()
    {
        using var t = MenuRig.Start(guided: true);
        var mm = MenuRig.Menu;
        Assert.True(MenuRig.Shown(t, $"{Home}/Tutorial"));
        Assert.True(MenuRig.Shown(t, $"{Home}/Tutorial Pointer"));
        Assert.True(MenuRig.Shown(t, $"{Home}/Skip Tutorial"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Play"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Store"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Team Hint"));

        mm.BtnOnWeaponStoreClick();
        t.Step(2);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Loadout/Home"));
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Loadout/Deploy"));
        // Raising the event directly keeps the check independent of where the button lies and of
        // pointer input.
        new UiDriver(t).Find<OutpostStrike.Platform.UI.Button>("Menu Canvas/Loadout/Deploy").onClick.Invoke();
        Assert.Equal(MMTutorial.AfterLoadout, MMTutorial.Instance!.sceneID);

        // At step one the first way home is diverted to the level panel and the second one
        // arrives. The pair shows that the diversion happens once and does not by itself set the
        // saved flag.
        mm.BtnHomeClick();
        t.Step(3);
        Assert.Equal(MMHandler.LevelPanel, mm.ShownPanel);
        mm.BtnHomeClick();
        t.Step(3);
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
        Assert.True(MenuRig.Shown(t, $"{Home}/Play"));
        Assert.False(SavedGame.MenuTutorialStarted);

        // A mission started from the level selection ends the guidance.
        mm.OpenLevelSelection();
        t.Step(2);
        EngineObject.FindObjectOfType<LevelSelectionHandler>()!.TriggerGameplyaScene();
        Assert.True(SavedGame.MenuTutorialStarted);
    }

    [Fact]
    public void Skipping_ends_the_guidance_and_the_home_panel_shows_everything_from_then_on()
    {
        using var t = MenuRig.Start(guided: true);
        new UiDriver(t).Find<OutpostStrike.Platform.UI.Button>($"{Home}/Skip Tutorial").onClick.Invoke();
        t.Step(2);
        Assert.True(SavedGame.MenuTutorialStarted);
        Assert.True(MenuRig.Shown(t, $"{Home}/Play"));
        Assert.True(MenuRig.Shown(t, $"{Home}/Store"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Tutorial"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Tutorial Pointer"));
        Assert.False(MenuRig.Shown(t, $"{Home}/Skip Tutorial"));

        // Puts back the step that would divert the way home, so that only the saved flag can keep
        // the home panel up.
        MMTutorial.Instance!.ToSetSceneID(MMTutorial.AfterLoadout);
        MenuRig.Menu.BtnOnSettingClick();
        MenuRig.Menu.BtnHomeClick();
        t.Step(3);
        Assert.Equal(MMHandler.HomePanel, MenuRig.Menu.ShownPanel);
    }

    [Fact]
    public void A_second_copy_removes_only_itself_and_after_the_tutorial_a_new_one_stays_inert()
    {
        using var t = MenuRig.Start(guided: true);
        var kept = MMTutorial.Instance!;
        // A host of its own lets the test tell removal of the component from removal of the whole
        // object.
        var host = new GameObject("Other Host");
        var copy = host.AddComponent<MMTutorial>();
        t.Step(2);
        Assert.True(copy.IsDestroyed);
        Assert.False(host.IsDestroyed);
        Assert.Same(kept, MMTutorial.Instance);

        // This way into a mission sets the saved flag too. A component added afterwards is left
        // alive, yet does not take over Instance.
        MenuRig.Menu.BtnOnDemoEnvSelection();
        Assert.True(SavedGame.MenuTutorialStarted);
        var late = new GameObject("Late").AddComponent<MMTutorial>();
        t.Step(2);
        Assert.False(late.IsDestroyed);
        Assert.Same(kept, MMTutorial.Instance);
    }

    [Fact]
    public void Step_one_waits_outside_solo_mode()
    {
        using var t = MenuRig.Start(guided: true);
        MMTutorial.Instance!.ToSetSceneID(MMTutorial.AfterLoadout);
        // Solo is mode 0. In mode 1 the way home is not diverted although the step asks for it,
        // and isEnvSelectionShown stays false.
        MMStats.Instance!.selectedMode = 1;
        MenuRig.Menu.BtnOnSettingClick();
        MenuRig.Menu.BtnHomeClick();
        t.Step(3);
        Assert.Equal(MMHandler.HomePanel, MenuRig.Menu.ShownPanel);
        Assert.False(MMTutorial.Instance.isEnvSelectionShown);
    }
}
