/*
 * Checks the name rules by themselves and then the running menu, where UiDriver clicks and types
 * and the results are read back from Prefs and from the widgets. The callback given to
 * MenuRig.Start writes preferences before the menu reads them, which lets a test begin from a
 * stored state. Name, avatar, flag and language are all kept in Prefs, and the welcome card and
 * the profile panel share the same name and avatar keys.
 */
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The profile panel, the country and language panels and the welcome card in the real menu.</summary>
public sealed class ProfileTests
{
    private const string Field = "Menu Canvas/Profile/Card/Player/Name Field";

    /// <summary>
    /// Clean drops control characters, trims the ends and keeps at most 20 visible characters. In
    /// the fourth row 19 letters leave room for one emoji, although it takes two chars. In the
    /// sixth row the cut after 20 characters leaves a space at the end, which is trimmed as well,
    /// so 19 letters remain.
    /// </summary>
    [Theory]
    [InlineData("  Hawk  ", "Hawk")]
    [InlineData("Ha\u0007wk\n", "Hawk")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("Nineteen letters ab\U0001F525\U0001F525", "Nineteen letters ab\U0001F525")]
    [InlineData("Ива́н Грозный", "Ива́н Грозный")]
    [InlineData("ABCDEFGHIJKLMNOPQRS T", "ABCDEFGHIJKLMNOPQRS")]
    [InlineData(" \t ", "")]
    public void Typed_names_are_cleaned(string typed, string kept) => Assert.Equal(kept, PlayerNameRules.Clean(typed));

    /// <summary>
    /// Attribute arguments are stored as UTF-8, which cannot hold half a surrogate pair, so this
    /// case builds its string at run time instead of being a row above.
    /// </summary>
    [Fact]
    public void A_broken_surrogate_half_is_dropped() => Assert.Equal("badhalf", PlayerNameRules.Clean("bad" + (char)0xD800 + "half"));

    /// <summary>
    /// The count goes by visible characters and not by chars: two emoji are four chars but count as
    /// 2, and an e with a combining accent is two chars but counts as 1.
    /// </summary>
    [Theory]
    [InlineData("", "0/20")]
    [InlineData("abc", "3/20")]
    [InlineData("\U0001F525\U0001F525", "2/20")]
    [InlineData("e\u0301", "1/20")]
    public void The_counter_counts_what_the_player_sees(string text, string counter) => Assert.Equal(counter, PlayerNameRules.Counter(text));

    [Fact]
    public void Typing_a_name_counts_it_and_keeps_it_while_a_blank_name_keeps_the_previous_one()
    {
        using var t = MenuRig.Start(_ => Prefs.SetString("PlayerName", "Old Guard"));
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Home/Profile");
        var field = ui.Find<InputField>(Field);
        var counter = ui.Find<Text>("Menu Canvas/Profile/Card/Player/Counter");
        Assert.Equal(("Old Guard", "9/20"), (field.text, counter.text));

        ui.Click(Field);
        ui.Tap(Key.A);
        field.text = "";
        Assert.Equal("0/20", counter.text);
        ui.Type("  Hawk ");
        // The counter follows the raw text, 2 + 4 + 1 = 7 with the spaces, while the preference
        // already holds the cleaned name. The field shows the cleaned form after Enter.
        Assert.Equal("7/20", counter.text);
        Assert.Equal("Hawk", Prefs.GetString("PlayerName"));
        ui.Tap(Key.Enter);
        Assert.Equal("Hawk", field.text);
        Assert.Equal("Hawk", MenuRig.Menu.playerNameTag!.text);

        ui.Click(Field);
        // Three spaces clean to an empty name, which is not stored. Field and counter return to
        // the kept name, hence 4/20.
        field.text = "   ";
        ui.Tap(Key.Enter);
        Assert.Equal("Hawk", Prefs.GetString("PlayerName"));
        Assert.Equal(("Hawk", "4/20"), (field.text, counter.text));
        ui.Click("Menu Canvas/Profile/Home");
        Assert.Equal("Hawk", Prefs.GetString("PlayerName"));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void An_avatar_is_kept_on_tap_and_an_unknown_stored_one_falls_back_to_the_first()
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt("playerIconID", 42));
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        Assert.Same(mm.playerIcons[0], mm.playerMIcon!.sprite);
        ui.Click("Menu Canvas/Home/Profile");
        // The unknown index is not merely hidden by showing the first picture: by now the stored
        // value itself has been replaced with 0.
        Assert.Equal(0, Prefs.GetInt("playerIconID"));
        ui.Click("Menu Canvas/Profile/Card/Player/Avatar");
        ui.Click("Menu Canvas/Profile/Card/Avatars/Avatar 2/Icon");
        // The choice is stored on the tap itself, before the panel is left. Leaving it further
        // down must not change the value.
        Assert.Equal(2, Prefs.GetInt("playerIconID"));
        Assert.Same(mm.playerIcons[2], mm.playerMIcon.sprite);
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Profile/Card/Avatars/Avatar 2/Selected"));
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Profile/Card/Avatars/Avatar 0/Selected"));
        ui.Click("Menu Canvas/Profile/Home");
        Assert.Equal(2, Prefs.GetInt("playerIconID"));
        ui.Click("Menu Canvas/Home/Profile");
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Profile/Card/Player"), "the panel reopens on its main sub-screen");
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void A_flag_choice_is_kept_shown_and_offers_the_language_panel_only_the_first_time()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        // Looking the index up by name keeps the test independent of the list order. The same
        // index must pick the matching entry in flagsSprites, so both lists have to stay in step.
        var japan = CountryFlags.IndexOf("Japan");
        ui.Click("Menu Canvas/Home/Profile");
        ui.Click("Menu Canvas/Profile/Card/Player/Change Country");
        ui.Click("Menu Canvas/Country Selection/Flags/Flag Japan/Flag");
        Assert.Equal(japan, Prefs.GetInt("SelectedFlagID"));
        Assert.Same(mm.flagsSprites[japan], mm.selectedPlayerFlag!.sprite);
        Assert.Equal("Japan", mm.profileFlagName!.text);
        // The first flag choice closes the country panel and leads on to the languages. Choosing a
        // language then returns to the profile.
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Country Selection"));
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Language Selection"));
        ui.Click("Menu Canvas/Language Selection/Languages/Language Deutsch/Flag");
        Assert.Equal(3, Prefs.GetInt("languageID"));
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Language Selection"));
        Assert.Equal(MMHandler.ProfilePanel, mm.ShownPanel);

        ui.Click("Menu Canvas/Profile/Card/Player/Change Country");
        // A later flag choice is stored like the first, but must not bring the language panel up
        // again.
        ui.Click("Menu Canvas/Country Selection/Flags/Flag Kenya/Flag");
        Assert.Equal(CountryFlags.IndexOf("Kenya"), Prefs.GetInt("SelectedFlagID"));
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Language Selection"));
    }

    [Fact]
    public void The_showcase_unlocks_owned_weapons_only()
    {
        // A weapon counts as owned when the preference under its name is 1. It then has no lock
        // and its button is disabled, while spectreM4, for which nothing is stored here, keeps its
        // lock and a button that can be pressed.
        using var t = MenuRig.Start(_ => Prefs.SetInt("CQ16", 1));
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Home/Profile");
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Profile/Arsenal/Weapon CQ16/Lock"));
        Assert.False(ui.Find<Button>("Menu Canvas/Profile/Arsenal/Weapon CQ16/Button").interactable);
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Profile/Arsenal/Weapon spectreM4/Lock"));
        Assert.True(ui.Find<Button>("Menu Canvas/Profile/Arsenal/Weapon spectreM4/Button").interactable);
    }

    [Fact]
    public void The_welcome_card_and_the_profile_panel_share_one_name_and_one_avatar()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        ui.Click("Menu Canvas/Home/Welcome/Avatar 5");
        Assert.Equal(5, Prefs.GetInt("playerIconID"));
        Assert.Same(mm.playerIcons[5], mm.playerMIcon!.sprite);
        ui.Click("Menu Canvas/Home/Welcome/Name Field");
        ui.Find<InputField>("Menu Canvas/Home/Welcome/Name Field").text = " Viper ";
        ui.Click("Menu Canvas/Home/Welcome/Enlist");
        // Enlisting stores the trimmed name and sets ProfileSet to 1.
        Assert.Equal(("Viper", 1), (Prefs.GetString("PlayerName"), Prefs.GetInt("ProfileSet")));
        Assert.Equal("Viper", mm.playerNameTag!.text);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Home/Welcome"));
        ui.Click("Menu Canvas/Home/Profile");
        Assert.Equal("Viper", ui.Find<InputField>(Field).text);

        // Loading the scene again makes a new menu that has only the stored values to go by. The
        // handler in mm belongs to the earlier scene, so the checks below fetch MenuRig.Menu
        // again.
        Scenes.Load("MM");
        t.Step(3);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Home/Welcome"));
        Assert.Equal("Viper", MenuRig.Menu.playerNameTag!.text);
        Assert.Same(MenuRig.Menu.playerIcons[5], MenuRig.Menu.playerMIcon!.sprite);
    }
}
