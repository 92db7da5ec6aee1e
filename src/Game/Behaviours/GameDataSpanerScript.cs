using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Each time it is shown: shows its environment and brings the built-in "GamePlayData" content into the scene.</summary>
public sealed class GameDataSpanerScript : Behaviour
{
    public const string ContentName = "GamePlayData";

    public GameObject? env;

    protected override void OnEnable()
    {
        env?.SetActive(true);
        if (BuiltInContent.Find(ContentName) is { } data) Instantiate(data);
        else Log.Warning($"Built-in content '{ContentName}' does not exist; nothing was brought in.");
    }
}
