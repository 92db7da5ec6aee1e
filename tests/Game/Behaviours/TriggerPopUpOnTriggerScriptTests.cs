/*
 * Checks that a trigger volume shows its message and switches two sets of objects when the player
 * enters, and does nothing on a later entry. The scene is built in one callback that fills the
 * locals used afterwards. The test then moves the player in, out and in again by setting its
 * position, stepping the engine after each move so that the entry or exit is noticed.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Behaviours;

public sealed class TriggerPopUpOnTriggerScriptTests
{
    [Fact]
    public void The_pop_up_volume_shows_its_message_and_switches_objects_on_the_first_entry_only()
    {
        using var t = new TestEngine();
        TriggerPopUpOnTriggerScript trigger = null!;
        UIManagerScript hud = null!;
        GameObject shown = null!, hidden = null!;
        Transform player = null!;
        Scenes.BuildNow(() =>
        {
            hud = new GameObject("HUD").AddComponent<UIManagerScript>();
            hud.popupDialog = new GameObject("Popup");
            hud.popupDialog.SetActive(false);
            hud.popupText = new GameObject("Text").AddComponent<Text>();
            var volume = new GameObject("Volume");
            volume.AddComponent<BoxCollider>().isTrigger = true;
            trigger = volume.AddComponent<TriggerPopUpOnTriggerScript>();
            trigger.message = "Plant the charge";
            shown = new GameObject("Marker");
            shown.SetActive(false);
            hidden = new GameObject("Door");
            trigger.objToEnable.Add(shown);
            trigger.objToDisable.Add(hidden);
            var body = new GameObject("Player") { tag = "Player" };
            // Six units away is well clear of the volume at the origin, so the first entry comes
            // from the move below and not from the build.
            body.transform.position = new Vector3(0f, 0f, -6f);
            body.AddComponent<CharacterController>();
            player = body.transform;
        });
        t.Step();
        player.position = Vector3.Zero;
        t.Step(2);
        Assert.Equal("Plant the charge", hud.popupText!.text);
        Assert.True(shown.activeSelf && !hidden.activeSelf);

        // Both results are undone by hand, so a second reaction would show as a hidden door or a
        // rewritten message.
        hidden.SetActive(true);
        hud.popupText.text = "";
        player.position = new Vector3(0f, 0f, -6f);
        // The exit has to be stepped through; otherwise the return would not be a new entry.
        t.Step(2);
        player.position = Vector3.Zero;
        t.Step(2);
        Assert.True(hidden.activeSelf);
        Assert.Equal("", hud.popupText.text);
    }
}
