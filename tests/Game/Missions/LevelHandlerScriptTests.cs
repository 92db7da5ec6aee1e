/*
 * Follows a level from its start to its clearing: placing the player, waking the enemies late,
 * showing the end objects and, on a kill base level, starting the dance. Both tests build the
 * level's extra objects in the before callback, so they are in place when the mission starts, and
 * then drive it with kills and engine steps.
 */
using OutpostStrike.Game.Missions;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class LevelHandlerScriptTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_level_places_the_player_wakes_its_enemies_after_the_delay_and_shows_its_end_objects_unless_told_not_to(bool enableOnClear, bool endShown)
    {
        GameObject enemies = null!, end = null!;
        var rig = SoloRig.Start(enemies: [2], before: r =>
        {
            var level = r.Manager.levelPlacementHolder[0].GetComponent<LevelPlacemenetManager>()!.levels[0];
            var handler = level.AddComponent<LevelHandlerScript>();
            handler.enemiesDelay = 2f;
            handler.isEnableOnClear = enableOnClear;
            handler.fpsPlayerPos = new GameObject("Start");
            handler.fpsPlayerPos.transform.SetParent(level.transform, false);
            handler.fpsPlayerPos.transform.position = new Vector3(4f, 0f, 9f);
            // The enemies object hangs under a container with this tag. The container stays
            // active, and its inactive child is what the delay switches on.
            var container = new GameObject("Container") { tag = LevelHandlerScript.EnemyContainerTag };
            container.transform.SetParent(level.transform, false);
            enemies = new GameObject("Enemies");
            enemies.transform.SetParent(container.transform, false);
            enemies.SetActive(false);
            end = new GameObject("Extraction");
            end.SetActive(false);
            handler.objToEnableOnAllKills.Add(end);
        });
        using var _ = rig.T;
        rig.T.Step();
        Assert.Equal(new Vector3(4f, 0f, 9f), rig.Manager.player!.transform.position);
        // With 60 steps to the second, 101 steps are about 1.7 s, short of the 2 s delay; the next
        // 30 bring it to about 2.2 s.
        rig.T.Step(100);
        Assert.False(enemies.activeSelf);
        rig.T.Step(30);
        Assert.True(enemies.activeSelf);
        // Two kills clear the level, as enemies: [2] gave it two.
        rig.Kill(2);
        rig.T.Step();
        Assert.Equal(endShown, end.activeSelf);
    }

    [Fact]
    public void A_cleared_kill_base_level_starts_the_dance_once_and_stops_the_camera_look()
    {
        var rig = SoloRig.Start(enemies: [1], before: r =>
        {
            var placement = r.Manager.levelPlacementHolder[0].GetComponent<LevelPlacemenetManager>()!;
            placement.SetKIllBAseInLevel(0);
            placement.fpCamera = new GameObject("Camera");
            placement.fpCamera.AddComponent<OutpostStrike.Game.Kits.Weapons.CameraLook>();
            new GameObject("Dance").AddComponent<OutpostStrike.Game.Cutscenes.PLayerEndDanceHandlerScript>();
        });
        using var _ = rig.T;
        rig.Kill();
        // Several frames pass after the clear, so a dance started again on each frame would log
        // more than one line.
        rig.T.Step(3);
        Assert.True(rig.Levels.isCompleted);
        Assert.False(rig.Levels.fpCamera!.GetComponent<OutpostStrike.Game.Kits.Weapons.CameraLook>()!.enabled);
        Assert.Single(rig.T.Engine.Log.Recent, l => l.Contains("Player Repos!"));
    }
}
