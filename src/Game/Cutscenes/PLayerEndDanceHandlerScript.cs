/*
 * Enabling the component picks a random Transform from the selected environment's list and stores
 * it in reposPlayer. ReposPlayer then hides the other UI and schedules RePosPlayerWithDelay, which
 * moves the model to the stored spot, activates it and switches off objToDisable. The spot is read
 * only when the delayed call runs, so the component must have been enabled beforehand for a fresh
 * pick to count.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// The start of the victory dance: hides the HUD and, two seconds later, puts the dance model on
/// one of the environment's dance spots, picked at random each time the handler is switched on.
/// </summary>
public sealed class PLayerEndDanceHandlerScript : Behaviour
{
    public const float PlacementDelay = 2f;

    public List<Transform> env_1 = new();
    public List<Transform> env_2 = new();
    public List<Transform> env_3 = new();
    public List<Transform> env_4 = new();
    public List<Transform> env_5 = new();
    public List<Transform> env_6 = new();
    public List<Transform> env_7 = new();
    public List<GameObject> EndCutscene = new();
    public GameObject? player;
    public Transform? reposPlayer;
    public List<GameObject> objToDisable = new();

    protected override void OnEnable()
    {
        // Without an MMStats the id is -1, for which Spots returns null, so reposPlayer keeps its
        // earlier value and nothing is logged.
        var env = FindObjectOfType<MMStats>()?.selectedEnvID ?? -1;
        if (Spots(env) is not { } spots) return;
        if (spots.Count == 0)
        {
            Log.Warning($"Environment {env + 1} has no dance spot; the dance model stays where it is.");
            return;
        }
        reposPlayer = spots[Rand.Range(0, spots.Count)];
    }

    public void ReposPlayer()
    {
        Log.Info("Player Repos!");
        UIManagerScript.Insatnce?.ToSetOtherUI(false);
        Invoke(nameof(RePosPlayerWithDelay), PlacementDelay);
    }

    public void RePosPlayerWithDelay()
    {
        if (player is null)
        {
            Log.Warning("The victory dance has no player model.");
            return;
        }
        // With no spot chosen the model is still shown, just where it already stands.
        if (reposPlayer is not null)
        {
            player.transform.position = reposPlayer.position;
            player.transform.rotation = reposPlayer.rotation;
        }
        player.SetActive(true);
        foreach (var o in objToDisable)
            if (o is { IsAlive: true }) o.SetActive(false);
    }

    /// <summary>
    /// Ids count from zero but the lists from one, so id 2 gives env_3.
    /// </summary>
    private List<Transform>? Spots(int env) => env switch
    {
        0 => env_1,
        1 => env_2,
        2 => env_3,
        3 => env_4,
        4 => env_5,
        5 => env_6,
        6 => env_7,
        _ => null,
    };
}
