using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>A member of a team match: its id within its team, name, flag, and kills and deaths this match.</summary>
public sealed class PlayerInfo
{
    public int playerID;
    public string playerName = "";
    public Sprite? playerFlagSprite;
    public int playerKills;
    public int playerDeaths;

    public PlayerInfo() { }

    public PlayerInfo(int playerID, string playerName, Sprite? playerFlagSprite)
    {
        this.playerID = playerID;
        this.playerName = playerName;
        this.playerFlagSprite = playerFlagSprite;
    }

    public void FillInfo(int playerID, string playerName, Sprite? playerFlagSprite, int playerKills, int playerDeaths)
    {
        this.playerID = playerID;
        this.playerName = playerName;
        this.playerFlagSprite = playerFlagSprite;
        this.playerKills = playerKills;
        this.playerDeaths = playerDeaths;
    }
}
