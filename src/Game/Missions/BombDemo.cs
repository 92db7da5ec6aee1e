using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// For pictures of the bomb objective of the desert town's seventh level without a player at the
/// controls: from 1 s it stands the player in the bomb zone holding E until the bomb is taken
/// (about 2.2 s), then in front of the cache where it plants the charge, then 12 m back, from
/// where it sets the charge off about 3 s later. The player is kept alive throughout.
/// </summary>
public sealed class BombDemo : Behaviour
{
    private enum Stage { Waiting, Holding, Planting, Planted, Retreated, Done }

    public float startAfter = 1f;

    /// <summary>The button the objective's item is taken with.</summary>
    public string useButton = "Use";

    [NotCopied] private Stage _stage;
    [NotCopied] private float _clock;
    [NotCopied] private float _since;

    protected override void Update()
    {
        _clock += Time.deltaTime;
        if (FindObjectOfType<playercontroller>() is not { } player) return;
        player.hitpoints = player.maxhitpoints;
        // The zone of the level being played: other levels of the scene have zones of their own, and this one hides once taken.
        var pickUp = LevelPlacemenetManager.Instance is { } holder && holder.SelectedLevelID >= 0 && holder.SelectedLevelID < holder.levels.Count
            ? holder.levels[holder.SelectedLevelID].GetComponentInChildren<PlayerPickUpItemScript>(includeInactive: true)
            : null;
        var cache = FindObjectOfType<BombTarget>();
        var detonator = FindObjectOfType<RemoteDetonator>(includeInactive: true);
        if (pickUp is null || detonator is null) return;
        var since = _clock - _since;
        switch (_stage)
        {
            case Stage.Waiting when _clock >= startAfter:
                Stand(player, pickUp.transform.position + new Vector3(0f, 0f, -1.9f), pickUp.transform.position, -38f);
                TouchInput.Press(useButton);
                Next(Stage.Holding);
                break;
            case Stage.Holding when pickUp.isComplete && cache is not null:
                TouchInput.Release(useButton);
                Stand(player, cache.transform.position + Away(pickUp, cache) * 2.6f, cache.transform.position, -25f);
                Next(Stage.Planting);
                break;
            case Stage.Planting when since > 1.2f:
                detonator.Press();
                Next(Stage.Planted);
                break;
            case Stage.Planted when since > 1.5f && cache is not null:
                Stand(player, cache.transform.position + Away(pickUp, cache) * 12f, cache.transform.position, -4f);
                Next(Stage.Retreated);
                break;
            case Stage.Retreated when since > 1.5f:
                detonator.Press();
                Next(Stage.Done);
                break;
        }
    }

    private void Next(Stage stage)
    {
        _stage = stage;
        _since = _clock;
    }

    private static Vector3 Away(Component from, Component cache)
    {
        var d = from.transform.position - cache.transform.position;
        d.Y = 0f;
        return Vector3.Normalize(d);
    }

    private static void Stand(playercontroller player, Vector3 at, Vector3 lookAt, float pitch)
    {
        player.transform.position = at with { Y = at.Y + 0.05f };
        var facing = lookAt - at;
        facing.Y = 0f;
        player.GetComponent<BodyLook>()?.Face(facing);
        if (player.mycamera?.GetComponent<CameraLook>() is { } look) look.pitch = pitch;
    }
}
