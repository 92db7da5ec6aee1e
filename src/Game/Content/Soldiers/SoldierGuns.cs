/*
 * Assembles a gun mesh from coloured barrels and blocks, chosen by soldier type. Each case fills a
 * fresh parts builder and returns the finished mesh with its length from the grip to the muzzle
 * and its rough overall size. Those two are written by hand, not measured, so they must be updated
 * whenever the parts change.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Soldiers.SoldierPalette;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>The gun each type carries, grip at the origin and barrel along +Z; and how long it is to the muzzle.</summary>
internal static class SoldierGuns
{
    public static (Mesh Mesh, float Length, Vector3 Size) Build(SoldierType type)
    {
        var p = new SoldierParts();
        switch (type)
        {
            case SoldierType.Pistol:
                // The front face is at 0.06 + 0.2 / 2 = 0.16, just short of the stated 0.17.
                p.Block(new Vector3(0f, 0.03f, 0.06f), new Vector3(0.04f, 0.05f, 0.2f), GunMetal)
                    .Block(new Vector3(0f, -0.04f, 0f), new Vector3(0.035f, 0.1f, 0.05f), GunMetal, 15f);
                return (p.Build("Pistol"), 0.17f, new Vector3(0.06f, 0.16f, 0.24f));
            case SoldierType.Shotgun:
                // The barrel spans z 0 to 0.6, which gives the length. The stock reaches back to
                // about -0.27, so 0.87 in all fits the size of 0.9.
                p.Barrel(new Vector3(0f, 0.04f, 0.3f), 0.025f, 0.6f, GunMetal)
                    .Block(new Vector3(0f, 0.0f, 0.2f), new Vector3(0.06f, 0.05f, 0.2f), GunWood)
                    .Block(new Vector3(0f, -0.02f, -0.12f), new Vector3(0.05f, 0.09f, 0.3f), GunWood, -8f);
                return (p.Build("Shotgun"), 0.6f, new Vector3(0.08f, 0.14f, 0.9f));
            case SoldierType.Rifle:
                // The first barrel ends at 0.45 + 0.35 = 0.8, the length; the shorter, thicker one
                // above it ends at 0.21 and does not affect it.
                p.Barrel(new Vector3(0f, 0.04f, 0.45f), 0.014f, 0.7f, GunMetal)
                    .Block(new Vector3(0f, 0.02f, 0.05f), new Vector3(0.06f, 0.07f, 0.45f), GunWood)
                    .Barrel(new Vector3(0f, 0.1f, 0.08f), 0.025f, 0.26f, GunMetal)
                    .Block(new Vector3(0f, -0.01f, -0.25f), new Vector3(0.05f, 0.1f, 0.28f), GunWood, -6f);
                return (p.Build("Rifle"), 0.8f, new Vector3(0.08f, 0.16f, 1.2f));
            case SoldierType.Boss:
                // The barrel ends at 0.4 + 0.275 = 0.675, rounded up to 0.68.
                p.Barrel(new Vector3(0f, 0.05f, 0.4f), 0.03f, 0.55f, GunMetal)
                    .Block(new Vector3(0f, 0.03f, 0.05f), new Vector3(0.11f, 0.12f, 0.4f), GunMetal)
                    .Block(new Vector3(0f, -0.08f, 0.05f), new Vector3(0.1f, 0.12f, 0.14f), GunWood)
                    .Block(new Vector3(0f, 0f, -0.22f), new Vector3(0.06f, 0.1f, 0.2f), GunMetal);
                return (p.Build("Machine gun"), 0.68f, new Vector3(0.12f, 0.22f, 1.05f));
            // Covers each type without a case of its own, so a newly added type gets this gun
            // rather than an error.
            default:
                p.Barrel(new Vector3(0f, 0.04f, 0.36f), 0.016f, 0.34f, GunMetal)
                    .Block(new Vector3(0f, 0.03f, 0.08f), new Vector3(0.06f, 0.08f, 0.36f), GunMetal)
                    .Block(new Vector3(0f, -0.06f, 0.1f), new Vector3(0.04f, 0.12f, 0.05f), GunMetal, 12f)
                    .Block(new Vector3(0f, 0.01f, -0.2f), new Vector3(0.05f, 0.09f, 0.22f), GunWood, -6f);
                return (p.Build("Assault rifle"), 0.53f, new Vector3(0.08f, 0.18f, 0.86f));
        }
    }
}
