/*
 * Builds the profile screen: a card on the left that holds either the player's details or the
 * avatar choice, and a grid of weapons on the right. Build adds ProfileScreenHandler first, then
 * passes it to the helpers, which fill its fields and lists and hook its methods to the controls.
 * Labels and pictures for the icon, country and coins go to MMHandler instead. Several handler
 * lists are filled in parallel, so an avatar or weapon is found by its position. Build should run
 * once for each MMHandler, because it appends to that object's flag names.
 */
using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// Menu panel 5: the player's card (avatar, call sign with its counter, country, coins) or the avatar
/// choice in its place, and the arsenal showcase with a lock on every weapon not yet owned.
/// </summary>
public static class ProfilePanel
{
    public static RectTransform Build(Component canvas, MMHandler mm, GameObject countryPanel)
    {
        var panel = Screen(canvas, "Profile", "PROFILE", mm);
        var handler = panel.gameObject.AddComponent<ProfileScreenHandler>();
        var card = Card(panel, "Card", TopLeft, new Vector2(24, -150), new Vector2(600, 546));
        // Both views fill the same card, so just one should be active; the player's details show
        // first.
        handler.profileScreen = PlayerCard(card, mm, handler, countryPanel).gameObject;
        handler.avatarScreen = AvatarChoice(card, handler).gameObject;
        handler.avatarScreen.SetActive(false);
        Arsenal(panel, mm, handler);
        return panel;
    }

    private static RectTransform PlayerCard(RectTransform card, MMHandler mm, ProfileScreenHandler handler, GameObject countryPanel)
    {
        var root = Fill(card, "Player");
        var frame = Place(root, "Avatar", TopLeft, new Vector2(28, -28), new Vector2(170, 170));
        Picture(frame, SpriteArt.Disc(128), Palette.Accent);
        // The picture and the AVATAR button below it call the same method, so either one opens the
        // choice.
        frame.gameObject.AddComponent<Button>().onClick.AddListener(handler.OnBtnMainPlayerIconClick);
        // The margin of 6 leaves a rim of the amber disc visible around the icon. The first-run
        // icon is a starting picture, and MMHandler keeps the reference so it can be replaced.
        mm.playerProfileIcon = Picture(Fill(frame, "Icon", 6), AvatarIcons.Sprite(AvatarIcons.FirstRunIcon), Color.white);
        mm.playerProfileIcon.raycastTarget = false;
        Button(root, "Change Avatar", "AVATAR", TopLeft, new Vector2(28, -210), new Vector2(170, 44), handler.OnBtnMainPlayerIconClick, Palette.PanelLight, 18);

        Label(Place(root, "Name Caption", TopLeft, new Vector2(226, -30), new Vector2(340, 26)), "CALL SIGN", 18, Palette.TextDim, TextAnchor.MiddleLeft);
        handler.PlayerNameTag = Label(Place(root, "Name", TopLeft, new Vector2(226, -58), new Vector2(346, 40)), "", 30, Palette.Text, TextAnchor.MiddleLeft, bold: true).ShrinkToFit();
        handler.playerNameIF = NameField(root, handler);
        // The 20 in this text is typed in, not taken from PlayerNameRules.MaxLength, so the two
        // must be changed together.
        handler.IFLengthCounter = Label(Place(root, "Counter", TopLeft, new Vector2(226, -168), new Vector2(346, 24)), "0/20", 17, Palette.TextDim, TextAnchor.MiddleRight);

        Label(Place(root, "Country Caption", TopLeft, new Vector2(28, -290), new Vector2(300, 26)), "COUNTRY", 18, Palette.TextDim, TextAnchor.MiddleLeft);
        mm.profileFlag = Picture(Place(root, "Flag", TopLeft, new Vector2(28, -324), new Vector2(96, 64)), null, Color.white);
        mm.profileFlagName = Label(Place(root, "Country", TopLeft, new Vector2(140, -334), new Vector2(240, 44)), "", 26, Palette.Text, TextAnchor.MiddleLeft);
        // Names are added in flag index order, so position i in the list belongs to flag i.
        for (var i = 0; i < CountryFlags.Count; i++) mm.flagNames.Add(CountryFlags.Name(i));
        // The country panel is built elsewhere and passed in; this button does no more than switch
        // it on.
        MenuButton(root, "Change Country", "CHANGE", TopLeft, new Vector2(392, -330), new Vector2(180, 52), () => countryPanel.SetActive(true), fontSize: 22);

        Label(Place(root, "Coins Caption", TopLeft, new Vector2(28, -420), new Vector2(300, 26)), "COINS", 18, Palette.TextDim, TextAnchor.MiddleLeft);
        mm.coinTextProfile = Label(Place(root, "Coins", TopLeft, new Vector2(28, -450), new Vector2(300, 50)), "0", 38, Palette.Accent, TextAnchor.MiddleLeft, bold: true).ShrinkToFit();
        // The same label goes to MMHandler and to cashhandle, so two components can write the coin
        // count.
        root.gameObject.AddComponent<cashhandle>().Cash = mm.coinTextProfile;
        Paragraph(root, "Hint", "Your call sign and flag show on the leaderboards; your flag flies beside your row in team matches.", TopLeft, new Vector2(300, -430), new Vector2(276, 80), 16);
        return root;
    }

    private static InputField NameField(RectTransform root, ProfileScreenHandler handler)
    {
        var rt = Place(root, "Name Field", TopLeft, new Vector2(226, -108), new Vector2(346, 56));
        Panel(rt, Palette.PanelLight, 10);
        var field = rt.gameObject.AddComponent<InputField>();
        // The text and the placeholder fill the same area with the same margin of 12, so typed
        // text starts where the hint did.
        field.textComponent = Label(Fill(rt, "Text", 12), "", 24, Palette.Text, TextAnchor.MiddleLeft);
        field.placeholder = Label(Fill(rt, "Placeholder", 12), "Type your call sign…", 22, Palette.TextDim, TextAnchor.MiddleLeft);
        // The rules cut at twenty characters as drawn; the field only guards against a flood of pasted text.
        field.characterLimit = PlayerNameRules.MaxLength * 4;
        // The listeners drop the text they receive, so the handler gets no value from the call.
        // PlayerCard sets playerNameIF and the length counter only after this method returns, so
        // neither event should be raised before then.
        field.onValueChanged.AddListener(_ => handler.UpdateTextLength());
        field.onEndEdit.AddListener(_ => handler.OnNameEditEnd());
        return field;
    }

    private static RectTransform AvatarChoice(RectTransform card, ProfileScreenHandler handler)
    {
        var root = Fill(card, "Avatars");
        Label(Place(root, "Caption", TopLeft, new Vector2(28, -22), new Vector2(540, 36)), "CHOOSE YOUR AVATAR", 26, Palette.Accent, TextAnchor.MiddleLeft);
        for (var i = 0; i < AvatarIcons.Count; i++)
        {
            // A copy for each pass; the shared loop variable would make each icon report
            // AvatarIcons.Count.
            var id = i;
            // Five slots to a row, 110 apart across and 130 down. Avatar 7 lands in column 2 of
            // row 1, at x 28 + 220 = 248 and y -78 - 130 = -208.
            var slot = Place(root, "Avatar " + i, TopLeft, new Vector2(28 + (i % 5) * 110, -78 - (i / 5) * 130), new Vector2(100, 120));
            // The marker is made before the icon, so it lies behind it and shows as a border
            // through the icon's margin of 6. Markers are added in icon order, so position i marks
            // avatar i.
            var marker = Panel(Fill(slot, "Selected"), Palette.Accent, 14);
            marker.raycastTarget = false;
            handler.isSelectedPlayerIcon.Add(marker.gameObject);
            var icon = Picture(Fill(slot, "Icon", 6), AvatarIcons.Sprite(i), Color.white);
            icon.gameObject.AddComponent<Button>().onClick.AddListener(() => handler.OnBtnPlayerIconClick(id));
            Label(Place(slot, "Name", Bottom, new Vector2(0, -22), new Vector2(108, 20)), AvatarIcons.All[i].Name, 14, Palette.TextDim);
        }
        // Choosing is in two steps: an icon click reports an id, and this button calls a separate
        // method to confirm.
        MenuButton(root, "Confirm", "CONFIRM", Bottom, new Vector2(0, 30), new Vector2(260, 64), handler.OnBtnPlayerIconSureClick, primary: true, fontSize: 28);
        return root;
    }

    private static void Arsenal(RectTransform panel, MMHandler mm, ProfileScreenHandler handler)
    {
        var card = Card(panel, "Arsenal", TopRight, new Vector2(-24, -150), new Vector2(608, 546), "ARSENAL");
        for (var i = 0; i < WeaponTable.Tags.Count; i++)
        {
            // The loop runs in tag order, while the weapon's name is looked up by its carousel id.
            // Using i for both would show wrong names wherever the two orders differ.
            var (tag, carouselId) = WeaponTable.Tags[i];
            // Three slots to a row, 190 apart across and 104 down. Weapon 4 lands in column 1 of
            // row 1, at x 22 + 190 = 212 and y -64 - 104 = -168.
            var slot = Place(card, "Weapon " + tag, TopLeft, new Vector2(22 + (i % 3) * 190, -64 - (i / 3) * 104), new Vector2(180, 96));
            var button = Button(slot, "Button", WeaponTable.Weapons[carouselId].Name, Center, Vector2.Zero, new Vector2(180, 96), mm.BtnOnStoreClick, Palette.PanelLight, 20);
            // An owned weapon is shown, not bought: it keeps its colours while it cannot be clicked.
            button.colors = button.colors with { disabledColor = Color.white };
            Label(Place(button, "Owned", Bottom, new Vector2(0, 6), new Vector2(170, 20)), "OWNED", 14, Palette.Positive);
            // The shade comes after the button, so it covers the button's own name and OWNED line
            // when active; that is why the weapon's name is written again on it.
            var shade = Fill(slot, "Lock");
            // The lock lets clicks through: a locked weapon opens the store.
            Panel(shade, Color.FromBytes(14, 18, 24), 12).raycastTarget = false;
            Label(Place(shade, "Caption", Top, new Vector2(0, -14), new Vector2(170, 30)), "LOCKED", 20, Palette.TextDim, bold: true);
            Label(Place(shade, "Weapon", Bottom, new Vector2(0, 12), new Vector2(170, 26)), WeaponTable.Weapons[carouselId].Name, 17, Palette.TextDim);
            // These three lists grow together, so one index gives a weapon's button, lock and tag.
            // Adding to one without the others would shift the weapons after it.
            handler.weaponsButton.Add(button);
            handler.weaponsLock.Add(shade.gameObject);
            handler.weaponsTag.Add(tag);
        }
        Paragraph(card, "Hint", "Buy weapons in the store, win them with daily rewards or pick them up in battle.", BottomLeft, new Vector2(22, 14), new Vector2(560, 44), 16);
    }
}
