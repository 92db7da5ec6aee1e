using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>The timing of one camera path of the victory dance.</summary>
public sealed class CutSceneStats : Behaviour
{
    public float weaponEquipDelay = 1f;
    public List<float> viewSwitchingDelay = new();
    public List<float> transitionSpeed = new();
    public List<float> rotSpeed = new();
}
