using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.DailyRewards;

/// <summary>One day's prize as the rewards window shows it: display unit, amount and picture.</summary>
public sealed class DailyReward
{
    public string unit = "";
    public int reward;
    public Sprite? sprite;

    public DailyReward()
    {
    }

    public DailyReward(string unit, int reward, Sprite? sprite)
    {
        this.unit = unit;
        this.reward = reward;
        this.sprite = sprite;
    }
}
