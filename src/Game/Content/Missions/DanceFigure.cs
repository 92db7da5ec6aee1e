/*
 * Dresses a BlockFigure as the dancing soldier and gives it two rifles, one in front of the torso
 * and one behind it. Build returns the root with both rifles, so the caller can swap them by
 * toggling their active state.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// The player's soldier seen from outside for the victory dance: a block figure in uniform with a
/// vest, a helmet and boots, a rifle in the hands and another slung on the back.
/// </summary>
internal static class DanceFigure
{
    private static readonly Color Uniform = Color.FromBytes(78, 92, 60);
    private static readonly Color Vest = Color.FromBytes(48, 56, 40);
    private static readonly Color Skin = Color.FromBytes(214, 170, 134);
    private static readonly Color Boots = Color.FromBytes(36, 30, 26);
    private static readonly Color Metal = Color.FromBytes(40, 42, 46);

    /// <summary>
    /// The leg block reaches from -0.01 down to -0.79 on its joint, and the boots added in Build
    /// begin at -0.78, so they overlap slightly and leave no gap.
    /// </summary>
    private static readonly BlockFigure.Shape Soldier = new(
        Hips: new Vector3(0.36f, 0.2f, 0.24f), Torso: new Vector3(0.44f, 0.54f, 0.26f), Shoulder: 0.29f, LegAt: -0.4f, Leg: new Vector3(0.16f, 0.78f, 0.18f));

    public static (GameObject Model, GameObject HandRifle, GameObject BackRifle) Build(Transform parent)
    {
        var figure = BlockFigure.Build(parent, "Dancer", "Dancer", Soldier, Uniform, Uniform, Skin);
        // Wider and deeper than the torso block, so it encloses it, but shorter, so the uniform
        // shows above and below.
        figure.Part(figure.Torso, new Vector3(0f, 0.3f, 0.01f), new Vector3(0.48f, 0.38f, 0.3f), Vest);
        figure.Part(figure.Head, new Vector3(0f, 0.25f, -0.01f), new Vector3(0.28f, 0.12f, 0.3f), Vest);
        foreach (var leg in figure.Legs) figure.Part(leg, new Vector3(0f, -0.84f, 0.04f), new Vector3(0.17f, 0.12f, 0.28f), Boots);
        var handRifle = Rifle(figure, "Rifle In Hands", new Vector3(0.12f, 0.22f, 0.3f), Quaternion.Identity);
        var backRifle = Rifle(figure, "Rifle On Back", new Vector3(0f, 0.32f, -0.2f), Quat.Euler(0f, 0f, 50f));
        // Only the hand rifle is visible at the start.
        backRifle.SetActive(false);
        return (figure.Root, handRifle, backRifle);
    }

    /// <summary>
    /// The rifle's joint hangs on the torso, so it follows the torso's turns and not the arms. Both
    /// blocks are its children, so switching the returned object switches the whole rifle.
    /// </summary>
    private static GameObject Rifle(BlockFigure figure, string name, Vector3 at, Quaternion turn)
    {
        var rifle = BlockFigure.Joint(figure.Torso, name, at);
        rifle.localRotation = turn;
        figure.Part(rifle, Vector3.Zero, new Vector3(0.06f, 0.1f, 0.7f), Metal);
        figure.Part(rifle, new Vector3(0f, -0.1f, 0.05f), new Vector3(0.05f, 0.16f, 0.08f), Metal);
        return rifle.gameObject;
    }
}
