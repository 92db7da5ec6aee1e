using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Shows its listed objects each time it is shown.</summary>
public sealed class ObjToExplodeScript : Behaviour
{
    public GameObject? objToExplode;
    public List<GameObject> objToEnableOnStart = new();

    protected override void OnEnable()
    {
        foreach (var o in objToEnableOnStart) o?.SetActive(true);
    }

    /// <summary>An animation event target with nothing to do.</summary>
    public void ExplodeObjMesh()
    {
    }
}
