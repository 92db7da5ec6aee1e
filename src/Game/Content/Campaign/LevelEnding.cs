namespace OutpostStrike.Game.Content.Campaign;

/// <summary>How a level is won.</summary>
public enum LevelEnding
{
    /// <summary>The victory dance plays and opens the mission-complete screen.</summary>
    KillBase,

    /// <summary>A beacon lights up on the extraction pad; walking onto it completes the mission.</summary>
    Extraction,

    /// <summary>A signal flare goes up and the mission completes a few seconds later.</summary>
    Signal,

    /// <summary>The police chief waits on the extraction pad; reaching him plays his scene, which completes the mission.</summary>
    ChiefTalk,

    /// <summary>
    /// A bomb objective (see <see cref="BombObjective"/>): blowing up the enemy cache completes the
    /// mission; once the bomb is taken, clearing the level plays the dance too.
    /// </summary>
    Bomb,

    /// <summary>
    /// An item to recover (see <see cref="ItemObjective"/>): once it is taken, clearing the level
    /// plays the victory dance; until then the level has no other way to end.
    /// </summary>
    Item,
}
