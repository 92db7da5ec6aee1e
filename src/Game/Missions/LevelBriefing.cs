using OutpostStrike.Game.Data;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The level panel's line of briefing for the mission chosen now: the selected environment's and level's entry.</summary>
public sealed class LevelBriefing : Behaviour
{
    public Text? text;

    /// <summary>Per environment, one line per level.</summary>
    public List<List<string>> briefings = new();

    [NotCopied] private (int Env, int Level) _shown = (-1, -1);

    protected override void Update()
    {
        if (text is null || MMStats.Instance is not { } selection) return;
        var chosen = (selection.selectedEnvID, selection.selectedLevelID);
        if (chosen == _shown) return;
        _shown = chosen;
        var lines = chosen.selectedEnvID >= 0 && chosen.selectedEnvID < briefings.Count ? briefings[chosen.selectedEnvID] : null;
        var line = lines is not null && chosen.selectedLevelID >= 0 && chosen.selectedLevelID < lines.Count ? lines[chosen.selectedLevelID] : "";
        text.text = line.Length == 0 ? "" : $"MISSION {chosen.selectedLevelID + 1}:  {line}";
    }
}
