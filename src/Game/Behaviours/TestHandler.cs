using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>On its first frame, brings a copy of its environment template into the scene.</summary>
public sealed class TestHandler : Behaviour
{
    public GameObject? env;

    protected override void Start()
    {
        if (env is not null) Instantiate(env);
    }
}
