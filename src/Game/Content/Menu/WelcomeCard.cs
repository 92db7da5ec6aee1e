/*
 * Builds the first-run profile card and wires its controls to a Profile component placed on the
 * card itself. The avatar buttons and ENLIST call into that Profile, which also holds the menu's
 * own name tag and icon, taken from the MMHandler. Both bottom buttons hide the card by
 * deactivating it, and Build hands the Profile back to the caller.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The quick profile card on the home panel of a new player: a call sign and an avatar in one step.
/// It stays until a name was enlisted through it once.
/// </summary>
public static class WelcomeCard
{
    /// <summary>
    /// Sets the card's width and also the spacing of the avatar row below.
    /// </summary>
    private const float Width = 430f;

    public static Profile Build(RectTransform home, MMHandler mm)
    {
        var card = Card(home, "Welcome", new Vector2(1f, 0.5f), new Vector2(-24, -10), new Vector2(Width, 300), "WELCOME, SOLDIER");
        var profile = card.gameObject.AddComponent<Profile>();
        var frame = Place(card, "Avatar", TopLeft, new Vector2(22, -66), new Vector2(96, 96));
        Picture(frame, SpriteArt.Disc(128), Palette.Accent).raycastTarget = false;
        profile.ProfileAvatar = Picture(Fill(frame, "Icon", 4), AvatarIcons.Sprite(AvatarIcons.FirstRunIcon), Color.white);
        profile.MenuName = mm.playerNameTag;
        profile.MenuImg = mm.playerMIcon;

        Label(Place(card, "Caption", TopLeft, new Vector2(134, -64), new Vector2(270, 24)), "Pick a call sign", 17, Palette.TextDim, TextAnchor.MiddleLeft);
        var rt = Place(card, "Name Field", TopLeft, new Vector2(134, -92), new Vector2(274, 50));
        Panel(rt, Palette.PanelLight, 10);
        var field = rt.gameObject.AddComponent<InputField>();
        field.textComponent = Label(Fill(rt, "Text", 10), SavedGame.PlayerName, 22, Palette.Text, TextAnchor.MiddleLeft);
        field.placeholder = Label(Fill(rt, "Placeholder", 10), "Call sign…", 20, Palette.TextDim, TextAnchor.MiddleLeft);
        // Looser than the name rule itself, so longer input still reaches the listener, where
        // Limit makes the actual cut.
        field.characterLimit = PlayerNameRules.MaxLength * 4;
        field.SetTextWithoutNotify(SavedGame.PlayerName);
        field.onValueChanged.AddListener(value =>
        {
            var limited = PlayerNameRules.Limit(value);
            // Written back without notifying, so the correction does not call this listener again,
            // and only when Limit shortened the text.
            if (limited.Length != value.Length) field.SetTextWithoutNotify(limited);
        });

        // Shares the width left after a margin of 22 on either side. Eight icons, for example,
        // would get 386 / 8 = 48.25 each, drawn 4 smaller to leave a gap.
        var size = (Width - 44) / AvatarIcons.Count;
        for (var i = 0; i < AvatarIcons.Count; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, so handlers
            // capturing it would all pass the final count.
            var id = i;
            var icon = Picture(Place(card, "Avatar " + i, TopLeft, new Vector2(22 + i * size, -176), new Vector2(size - 4, size - 4)), AvatarIcons.Sprite(i), Color.white);
            icon.gameObject.AddComponent<Button>().onClick.AddListener(() => profile.ChangeAvatar(id));
            profile.AVATARS.Add(icon);
        }

        MenuButton(card, "Enlist", "ENLIST", BottomRight, new Vector2(-22, 18), new Vector2(180, 52), () =>
        {
            profile.ChangeName(field.textComponent!);
            card.gameObject.SetActive(false);
        }, primary: true, fontSize: 24);
        // Hides the card without calling ChangeName; an avatar clicked earlier has already gone
        // through ChangeAvatar.
        MenuButton(card, "Later", "LATER", BottomLeft, new Vector2(22, 18), new Vector2(140, 52), () => card.gameObject.SetActive(false), fontSize: 20);
        return profile;
    }
}
