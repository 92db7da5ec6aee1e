/*
 * Places an intel case in a level and wires the pick-up script that handles it. The first Add
 * chooses the spot from the enemy posts and passes it to the second, which builds the zone, the
 * case, the marker and the HUD controls and hands them to the script. The zone hangs under the
 * level's transform, and the case and marker under the zone.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Levels.BombObjective;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// A level's item to recover: an intel case lies in a marked zone at the enemy post farthest from
/// where the player starts. Holding the HUD's hold button (or E) there takes it; from then on,
/// clearing the level plays the victory dance, which wins it.
/// </summary>
public static class ItemObjective
{
    public const string PickupMessage = "Intel taken! Clear the area to finish.";
    public const string HoldCaption = "HOLD E TO TAKE THE INTEL";

    private static readonly Vector3 HoldZone = new(5f, 2.5f, 5f);
    private static readonly Material CaseGlow = new("Intel marker", Color.FromBytes(90, 200, 255)) { unlit = true };
    private static readonly Material Leather = new("Intel case", Color.FromBytes(92, 58, 34));
    private static readonly Material Clasp = new("Intel clasp", Color.FromBytes(210, 190, 120));
    private static readonly Mesh Cube = MeshBuilder.BevelledBox(Vector3.One, 0.04f);

    public static void Add(MissionShell shell, EnvironmentLayout layout, LevelSlot slot, Vector3 start)
    {
        var at = start;
        // Starting below zero lets the first ground-level post win even at distance 0; with no
        // such post, the case lies at the start itself.
        var best = -1f;
        foreach (var post in layout.enemyPosts)
        {
            var d = Vector3.DistanceSquared(post.position, start);
            // Posts higher than 0.3 are passed over, and on equal distances the earlier post
            // stays. Squared distances suffice, as they are only compared: posts 10 and 20 away
            // give 100 and 400.
            if (post.position.Y > 0.3f || d <= best) continue;
            best = d;
            at = post.position;
        }
        Add(shell, slot, at with { Y = 0f });
    }

    public static PlayerPickUpItemScript Add(MissionShell shell, LevelSlot slot, Vector3 at)
    {
        var zone = Volume("Intel Zone", slot.Level.transform, at, HoldZone);
        var pickUp = zone.AddComponent<PlayerPickUpItemScript>();
        pickUp.messageOnPickup = PickupMessage;
        // The pieces share one parent so that the script gets the whole case as a single object.
        var item = new GameObject("Intel Case");
        item.transform.SetParent(zone.transform, false);
        // A height of 0.4 centred at 0.2 rests the case on the zone's ground. Its front face is at
        // 0.1, so the clasp, centred at 0.11 and 0.03 deep, stands out by 0.025.
        Piece("Case", item.transform, Cube, Leather, new Vector3(0f, 0.2f, 0f), new Vector3(0.7f, 0.4f, 0.2f));
        Piece("Clasp", item.transform, Cube, Clasp, new Vector3(0f, 0.33f, 0.11f), new Vector3(0.16f, 0.08f, 0.03f));
        Piece("Handle", item.transform, Cube, Leather, new Vector3(0f, 0.44f, 0f), new Vector3(0.26f, 0.06f, 0.06f));
        pickUp.objToPick = item;
        pickUp.effect = Marker(zone.transform, CaseGlow);
        var (hold, fill, icon) = Hud(shell.Hud.Play, pickUp, HoldCaption, "INTEL");
        pickUp.btnPressButton = hold;
        pickUp.filler = fill;
        pickUp.bombIcon = icon;
        return pickUp;
    }
}
