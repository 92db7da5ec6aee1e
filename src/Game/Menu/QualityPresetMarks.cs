using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>Shows which graphics preset is in use: the mark under the preset whose level is the current one.</summary>
public sealed class QualityPresetMarks : Behaviour
{
    public List<int> levels = new();
    public List<GameObject> marks = new();

    protected override void Update()
    {
        var level = App.Quality.Level;
        for (var i = 0; i < marks.Count && i < levels.Count; i++)
            if (marks[i].activeSelf != (levels[i] == level)) marks[i].SetActive(levels[i] == level);
    }
}
