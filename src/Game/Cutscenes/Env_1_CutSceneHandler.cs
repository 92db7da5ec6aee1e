using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>The first environment's cut-scene holder; it only keeps itself reachable.</summary>
public sealed class Env_1_CutSceneHandler : Behaviour
{
    private static readonly ClassWide<Env_1_CutSceneHandler> Slot = new();

    public static Env_1_CutSceneHandler? Instance => Slot.Value;

    public GameObject? player;

    protected override void Awake() => Slot.Value ??= this;
}
