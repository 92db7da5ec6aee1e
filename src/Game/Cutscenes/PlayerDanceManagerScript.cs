using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>On the dance model: picks at random which camera path the cut-scene camera follows.</summary>
public sealed class PlayerDanceManagerScript : Behaviour
{
    public List<GameObject> viewHolder = new();
    public CameraSmoothTransitionScript? cameraHandler;
    public DancePlayerHandler? playerDanceHandler;

    protected override void Awake()
    {
        if (cameraHandler is null || viewHolder.Count == 0) return;
        cameraHandler.selectedViewHolder = viewHolder[Rand.Range(0, viewHolder.Count)];
    }
}
