using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ranks;

/// <summary>One leaderboard row: place, name, flag and count, with a medal and a highlight for the first three.</summary>
public sealed class PlayerStatsSetterScript : Behaviour
{
    public Text? playerIDText;
    public Text? playerNameText;
    public Image? playerFlagImage;
    public Text? playerKillText;
    public List<GameObject> icons = new();
    public List<GameObject> flairs = new();

    /// <summary>Marks the player's own row; not part of the medals.</summary>
    public GameObject? self;

    public void SetPlayerData(int place, string name, Sprite? flag, int count)
    {
        if (playerIDText is not null) playerIDText.text = place.ToString(CultureInfo.InvariantCulture);
        if (playerNameText is not null) playerNameText.text = name;
        if (playerFlagImage is not null)
        {
            playerFlagImage.sprite = flag;
            playerFlagImage.enabled = flag is not null;
        }
        if (playerKillText is not null) playerKillText.text = count.ToString(CultureInfo.InvariantCulture);
    }
}
