using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// For pictures of the test mission without a player at the controls: pauses the game, wins the
/// kill-base level by downing every target as it appears (with a headshot banner on the first),
/// or lets the player fall after two kills.
/// </summary>
public sealed class MissionDemo : Behaviour
{
    public enum Outcome { Pause, Win, Loss }

    public Outcome outcome;
    public float startAfter = 1.5f;

    [NotCopied] private float _clock;
    [NotCopied] private bool _done;

    protected override void Update()
    {
        _clock += Time.unscaledDeltaTime;
        if (_done || _clock < startAfter) return;
        var manager = GameManagerScript.Instance;
        switch (outcome)
        {
            case Outcome.Pause:
                UIManagerScript.Insatnce?.TriggerScreenWithoutDelay(UIManagerScript.PauseScreen);
                _done = true;
                break;
            case Outcome.Win:
                DownOne(headshot: manager?.totalKilledEnemies == 0);
                _done = manager is not null && manager.totalKilledEnemies >= manager.totalInLevelEnemy;
                break;
            case Outcome.Loss:
                if (manager is { totalKilledEnemies: < 2 }) DownOne(headshot: true);
                else if (FindObjectOfType<playercontroller>() is { } player)
                {
                    DamageRoute.Apply(player.gameObject, DamageRecord.Unowned(10000f, DamageKind.Bullet));
                    _done = true;
                }
                break;
        }
    }

    private static void DownOne(bool headshot)
    {
        foreach (var target in FindObjectsOfType<MissionTarget>())
        {
            if (target.IsDown) continue;
            if (headshot) GameManagerScript.Instance?.TriggerHeadshot();
            DamageRoute.Apply(target.gameObject, DamageRecord.Unowned(10000f, DamageKind.Bullet));
            return;
        }
    }
}
