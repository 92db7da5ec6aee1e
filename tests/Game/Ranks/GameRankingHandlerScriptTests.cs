/*
 * Checks that the ranking filler, left at its default count, makes a hundred rows from the
 * template under the content object.
 */
using OutpostStrike.Game.Ranks;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ranks;

public sealed class GameRankingHandlerScriptTests
{
    [Fact]
    public void The_default_count_fills_a_hundred_empty_rows_named_from_zero()
    {
        using var t = new TestEngine();
        var content = new GameObject("Rows");
        var filler = new GameObject("Filler").AddComponent<GameRankingHandlerScript>();
        filler.scrollContent = content;
        filler.scrollItemTemplate = GameObject.CreateTemplate("Row");
        // The fields are set after the component was added, so the rows must be made during this
        // step, not on adding.
        t.Step();
        Assert.Equal(100, content.transform.childCount);
        Assert.Equal(("Rank_0", "Rank_99"), (content.transform.GetChild(0).gameObject.name, content.transform.GetChild(99).gameObject.name));
    }
}
