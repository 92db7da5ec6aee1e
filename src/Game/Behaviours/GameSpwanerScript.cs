using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Each time it is shown: shows its environment and brings a copy of its prepared object into the scene.</summary>
public sealed class GameSpwanerScript : Behaviour
{
    public GameObject? gameHolder;
    public GameObject? Env;

    protected override void OnEnable()
    {
        Env?.SetActive(true);
        if (gameHolder is not null) Instantiate(gameHolder);
    }
}
