/*
 * A mutable record that the leaderboards sort and draw; the filling constructor goes through
 * FillInfo, which stores all five values as given, without range checks.
 */
namespace OutpostStrike.Game.Ranks;

/// <summary>One ranked player: the source's id, the name and flag shown, and both totals.</summary>
public sealed class PlayerRankInfo
{
    public int playerID;
    public string playerName = "";
    /// <summary>
    /// An index into the menu's flag sprites; RankSystemHandler.Checked uses -1 for an unknown
    /// flag, which shows no image.
    /// </summary>
    public int playerFlagID;
    public int playerKills;
    public int playerHeadshots;

    public PlayerRankInfo()
    {
    }

    public PlayerRankInfo(int playerID, string playerName, int playerFlagID, int playerKills, int playerHeadshots) =>
        FillInfo(playerID, playerName, playerFlagID, playerKills, playerHeadshots);

    public void FillInfo(int playerID, string playerName, int playerFlagID, int playerKills, int playerHeadshots)
    {
        this.playerID = playerID;
        this.playerName = playerName;
        this.playerFlagID = playerFlagID;
        this.playerKills = playerKills;
        this.playerHeadshots = playerHeadshots;
    }
}
