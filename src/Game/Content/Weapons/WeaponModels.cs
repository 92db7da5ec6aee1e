/*
 * Builds a weapon's meshes and holding positions from its class and finish. Build creates a fresh
 * ModelKit and hands it to one shape method, which adds pieces to the kit and returns three points
 * in a fixed order: muzzle, hip, aim. Only then does Build turn the collected pieces into the gun
 * mesh and the separate magazine mesh. Z runs forward along the barrel, Y up and X to the side.
 * The kit is the only state that changes, and it belongs to a single Build call.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Weapons.WeaponColors;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// First-person models built from blocks and tubes, one shape per weapon class; the variant picks
/// the finish so two guns of a class still look apart.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Hip position shared by the long guns that need no special hold; changing it moves the rifle,
    /// carbine, shotgun, sniper and grenade launcher together.
    /// </summary>
    private static readonly Vector3 RightHip = new(0.19f, -0.2f, 0.36f);
    /// <summary>
    /// Indexed by variant, so reordering or adding entries repaints existing variants.
    /// </summary>
    private static readonly Color[] Finishes = [Polymer, Tan, Olive, Steel];

    /// <summary>The finish a variant's model is built in.</summary>
    public static Color FinishOf(int variant) => Finishes[Math.Abs(variant) % Finishes.Length];

    /// <summary>
    /// A model in the hands, or without them for display; <paramref name="finish"/> replaces the
    /// variant's finish (a display model takes white, so a skin texture shows in its own colours).
    /// </summary>
    public static WeaponModel Build(WeaponClass kind, int variant, bool hands = true, Color? finish = null)
    {
        // A given finish wins over the variant. Without one, variant 6 gives 6 % 4 = 2, which is
        // Olive.
        var body = finish ?? FinishOf(variant);
        // The shape methods call Hand regardless; the flag given to the kit here carries the
        // choice of hands.
        var k = new ModelKit(hands);
        // The tuple members are all Vector3, so a swapped order in a shape method would still
        // compile and put the gun or its flash in the wrong place.
        var (muzzle, hip, aim) = kind switch
        {
            WeaponClass.Pistol => Pistol(k, 0f, body),
            WeaponClass.DualPistols => Dual(k, body),
            WeaponClass.Rifle => Rifle(k, body),
            WeaponClass.Carbine => Carbine(k, body),
            WeaponClass.Smg => Smg(k, body),
            WeaponClass.Shotgun => Shotgun(k, body),
            WeaponClass.Sniper => Sniper(k, body),
            WeaponClass.MachineGun => MachineGun(k, body),
            WeaponClass.GrenadeLauncher => GrenadeLauncher(k, body),
            WeaponClass.RocketLauncher => RocketLauncher(k, body),
            WeaponClass.HeavyBlaster => HeavyBlaster(k, body),
            _ => Detonator(k),
        };
        // Runs after the shape method, since the kit holds no pieces before it. Pieces added
        // through k.Magazine go into the second mesh, which a reload can move on its own.
        return new WeaponModel(k.Build($"{kind} model"), muzzle, hip, aim, k.BuildMagazine($"{kind} magazine"));
    }

    /// <summary>
    /// The x offset shifts the pieces and the muzzle but not the hip and aim positions, which lets
    /// Dual place two pistols in one model.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Pistol(ModelKit k, float x, Color finish)
    {
        // Arguments are centre, then size: the slide reaches z 0.07 + 0.19 / 2 = 0.165, and the
        // muzzle returned below sits just ahead of it at 0.17.
        k.Block(x, 0.035f, 0.07f, 0.036f, 0.04f, 0.19f, DarkSteel);
        k.Block(x, 0.005f, 0.06f, 0.032f, 0.03f, 0.16f, finish);
        k.Block(x, -0.055f, 0f, 0.032f, 0.1f, 0.05f, finish, 15f);
        k.Block(x, -0.01f, 0.04f, 0.008f, 0.025f, 0.04f, DarkSteel);
        // Tilted by the same 15 degrees as the grip, so the magazine stays in line with it.
        k.Magazine.Block(x, -0.1f, -0.012f, 0.028f, 0.03f, 0.04f, DarkSteel, 15f);
        k.Block(x, 0.06f, 0.15f, 0.006f, 0.012f, 0.01f, DarkSteel);
        k.Hand(x, -0.04f, -0.005f);
        return (new Vector3(x, 0.035f, 0.17f), new Vector3(0.17f, -0.17f, 0.34f), new Vector3(0f, -0.085f, 0.28f));
    }

    private static (Vector3, Vector3, Vector3) Dual(ModelKit k, Color finish)
    {
        // The hip x of 0.17 puts this gun at 0.17 - 0.34 = -0.17, mirroring the right one. Its
        // returned points are dropped, so the model's muzzle is the right gun's. Both pistols add
        // to the same magazine mesh, so a reload moves the two magazines together.
        Pistol(k, -0.34f, finish);
        var (muzzle, _, _) = Pistol(k, 0f, finish);
        // Aiming keeps x at 0.17, so the pair stays centred and only rises and comes closer.
        return (muzzle, new Vector3(0.17f, -0.17f, 0.34f), new Vector3(0.17f, -0.13f, 0.3f));
    }

    private static (Vector3, Vector3, Vector3) Rifle(ModelKit k, Color finish)
    {
        k.Block(0f, 0.03f, 0.1f, 0.055f, 0.075f, 0.3f, finish);
        k.Block(0f, 0.03f, 0.33f, 0.06f, 0.06f, 0.18f, DarkSteel);
        k.Tube(0f, 0.035f, 0.52f, 0.012f, 0.22f, DarkSteel);
        // The muzzle device ends at 0.64 + 0.04 / 2 = 0.66, exactly the muzzle z returned below;
        // moving or lengthening it means changing that point too.
        k.Tube(0f, 0.035f, 0.64f, 0.02f, 0.04f, Steel);
        k.Magazine.Block(0f, -0.07f, 0.16f, 0.032f, 0.13f, 0.06f, DarkSteel, -18f);
        k.Block(0f, -0.05f, -0.01f, 0.035f, 0.09f, 0.045f, Polymer, 15f);
        k.Block(0f, 0.02f, -0.15f, 0.045f, 0.08f, 0.2f, finish);
        k.Block(0f, 0.085f, 0.08f, 0.015f, 0.03f, 0.12f, DarkSteel);
        k.Block(0f, 0.08f, 0.38f, 0.01f, 0.035f, 0.01f, DarkSteel);
        k.Hand(0f, -0.04f, -0.02f);
        k.Block(-0.02f, -0.02f, 0.33f, 0.07f, 0.05f, 0.08f, Glove);
        // The rear sight's top is at y 0.085 + 0.015 = 0.1, so an aim y of -0.105 brings it just
        // under the centre line of the view.
        return (new Vector3(0f, 0.035f, 0.66f), RightHip, new Vector3(0f, -0.105f, 0.2f));
    }

    private static (Vector3, Vector3, Vector3) Carbine(ModelKit k, Color finish)
    {
        k.Block(0f, 0.03f, 0.08f, 0.05f, 0.07f, 0.26f, finish);
        k.Block(0f, 0.03f, 0.27f, 0.055f, 0.055f, 0.13f, Polymer);
        k.Tube(0f, 0.035f, 0.42f, 0.011f, 0.18f, DarkSteel);
        k.Magazine.Block(0f, -0.065f, 0.12f, 0.03f, 0.11f, 0.05f, DarkSteel, -10f);
        k.Block(0f, -0.05f, -0.01f, 0.034f, 0.085f, 0.045f, Polymer, 15f);
        k.Block(0f, 0.015f, -0.13f, 0.04f, 0.06f, 0.16f, Polymer);
        k.Block(0f, 0.085f, 0.1f, 0.04f, 0.04f, 0.07f, DarkSteel);
        // The glass tube is longer than its 0.07 housing, so it shows at both ends of the optic.
        k.Tube(0f, 0.09f, 0.1f, 0.016f, 0.08f, Glass);
        k.Hand(0f, -0.04f, -0.02f);
        return (new Vector3(0f, 0.035f, 0.52f), RightHip, new Vector3(0f, -0.12f, 0.22f));
    }

    private static (Vector3, Vector3, Vector3) Smg(ModelKit k, Color finish)
    {
        k.Block(0f, 0.03f, 0.07f, 0.05f, 0.07f, 0.22f, finish);
        k.Tube(0f, 0.035f, 0.22f, 0.018f, 0.1f, DarkSteel);
        k.Magazine.Block(0f, -0.1f, 0.1f, 0.026f, 0.17f, 0.035f, DarkSteel);
        k.Block(0f, -0.05f, -0.01f, 0.032f, 0.08f, 0.042f, Polymer, 12f);
        // A thin rod and an end plate form the stock, both Steel under any finish.
        k.Block(0f, 0.04f, -0.12f, 0.012f, 0.012f, 0.16f, Steel);
        k.Block(0f, 0.01f, -0.2f, 0.012f, 0.06f, 0.012f, Steel);
        k.Block(0f, 0.08f, 0.07f, 0.014f, 0.02f, 0.08f, DarkSteel);
        k.Hand(0f, -0.04f, -0.02f);
        return (new Vector3(0f, 0.035f, 0.28f), new Vector3(0.17f, -0.19f, 0.34f), new Vector3(0f, -0.095f, 0.24f));
    }

    private static (Vector3, Vector3, Vector3) Shotgun(ModelKit k, Color finish)
    {
        k.Block(0f, 0.025f, 0.06f, 0.05f, 0.07f, 0.2f, DarkSteel);
        k.Tube(0f, 0.045f, 0.38f, 0.019f, 0.5f, Steel);
        k.Tube(0f, 0.01f, 0.33f, 0.016f, 0.4f, DarkSteel);
        // The default Polymer finish becomes Wood on the fore-end; any other finish, white
        // included, is used as given. Grip and stock stay Wood in either case.
        k.Block(0f, 0.01f, 0.35f, 0.05f, 0.05f, 0.14f, finish == Polymer ? Wood : finish);
        k.Block(0f, -0.04f, -0.04f, 0.034f, 0.08f, 0.05f, Wood, 18f);
        k.Block(0f, -0.01f, -0.2f, 0.045f, 0.085f, 0.24f, Wood, 6f);
        k.Block(0f, 0.075f, 0.6f, 0.008f, 0.014f, 0.01f, Chrome);
        // A single red shell stands in the magazine mesh, so a reload moves a shell and not a box.
        k.Magazine.Tube(0f, -0.02f, 0.08f, 0.012f, 0.06f, Warning);
        k.Hand(0f, -0.04f, -0.03f);
        k.Block(-0.02f, -0.03f, 0.35f, 0.07f, 0.05f, 0.08f, Glove);
        return (new Vector3(0f, 0.045f, 0.64f), RightHip, new Vector3(0f, -0.1f, 0.2f));
    }

    private static (Vector3, Vector3, Vector3) Sniper(ModelKit k, Color finish)
    {
        k.Block(0f, 0.02f, 0.08f, 0.05f, 0.065f, 0.3f, finish);
        k.Tube(0f, 0.03f, 0.5f, 0.013f, 0.46f, DarkSteel);
        k.Tube(0f, 0.03f, 0.74f, 0.022f, 0.06f, DarkSteel);
        // The scope's axis is at y 0.1 and the aim y is -0.1, so aiming puts it exactly on the
        // view's centre line. Raising the scope needs the same change in the aim point.
        k.Tube(0f, 0.1f, 0.1f, 0.024f, 0.26f, DarkSteel);
        k.Tube(0f, 0.1f, 0.24f, 0.032f, 0.04f, DarkSteel);
        k.Tube(0f, 0.1f, -0.03f, 0.028f, 0.03f, Glass);
        k.Block(0f, 0.065f, 0.1f, 0.02f, 0.03f, 0.04f, Steel);
        k.Upright(0.045f, 0.03f, 0.0f, 0.008f, 0.05f, Chrome, 70f);
        k.Magazine.Block(0f, -0.06f, 0.12f, 0.03f, 0.06f, 0.06f, DarkSteel);
        k.Block(0f, -0.045f, -0.02f, 0.034f, 0.085f, 0.045f, Polymer, 18f);
        k.Block(0f, 0f, -0.2f, 0.048f, 0.1f, 0.26f, finish);
        k.Upright(0.02f, -0.06f, 0.42f, 0.006f, 0.14f, Steel, 20f);
        k.Upright(-0.02f, -0.06f, 0.42f, 0.006f, 0.14f, Steel, 20f);
        k.Hand(0f, -0.04f, -0.03f);
        return (new Vector3(0f, 0.03f, 0.78f), RightHip, new Vector3(0f, -0.1f, 0.16f));
    }

    private static (Vector3, Vector3, Vector3) MachineGun(ModelKit k, Color finish)
    {
        k.Block(0f, 0.03f, 0.1f, 0.08f, 0.1f, 0.36f, finish);
        k.Tube(0f, 0.04f, 0.42f, 0.03f, 0.3f, DarkSteel);
        k.Tube(0f, 0.04f, 0.62f, 0.015f, 0.14f, DarkSteel);
        // Hangs off the right side at x 0.07, clear of the grip, and is the part a reload takes
        // out.
        k.Magazine.Block(0.07f, -0.02f, 0.12f, 0.08f, 0.1f, 0.12f, Olive);
        k.Block(0f, 0.115f, 0.12f, 0.02f, 0.03f, 0.16f, Steel);
        k.Block(0f, -0.05f, -0.02f, 0.036f, 0.09f, 0.05f, Polymer, 15f);
        k.Block(0f, 0.01f, -0.17f, 0.06f, 0.1f, 0.2f, Polymer);
        k.Upright(0.03f, -0.07f, 0.5f, 0.007f, 0.16f, Steel, 25f);
        k.Upright(-0.03f, -0.07f, 0.5f, 0.007f, 0.16f, Steel, 25f);
        k.Hand(0f, -0.04f, -0.03f);
        k.Block(-0.03f, -0.02f, 0.32f, 0.08f, 0.06f, 0.09f, Glove);
        // The top rail ends at y 0.115 + 0.015 = 0.13, which the aim y of -0.13 cancels.
        return (new Vector3(0f, 0.04f, 0.7f), new Vector3(0.2f, -0.22f, 0.36f), new Vector3(0f, -0.13f, 0.22f));
    }

    /// <summary>
    /// Adds nothing to k.Magazine, so this shape has no separate piece for a reload to move.
    /// </summary>
    private static (Vector3, Vector3, Vector3) GrenadeLauncher(ModelKit k, Color finish)
    {
        k.Tube(0f, 0.04f, 0.28f, 0.045f, 0.3f, DarkSteel);
        k.Tube(0f, 0.0f, 0.08f, 0.075f, 0.13f, finish);
        k.Block(0f, -0.05f, -0.02f, 0.036f, 0.09f, 0.05f, Polymer, 15f);
        k.Block(0f, 0.02f, -0.16f, 0.03f, 0.05f, 0.2f, Steel);
        k.Block(0f, -0.04f, 0.3f, 0.03f, 0.08f, 0.04f, Polymer);
        k.Block(0f, 0.1f, 0.2f, 0.012f, 0.03f, 0.05f, Warning);
        k.Hand(0f, -0.04f, -0.03f);
        return (new Vector3(0f, 0.04f, 0.45f), RightHip, new Vector3(0f, -0.12f, 0.22f));
    }

    private static (Vector3, Vector3, Vector3) RocketLauncher(ModelKit k, Color finish)
    {
        // The default Polymer finish becomes Olive here; other finishes pass through.
        k.Tube(0f, 0.07f, 0.15f, 0.06f, 0.95f, finish == Polymer ? Olive : finish);
        k.Tube(0f, 0.07f, 0.63f, 0.07f, 0.05f, DarkSteel);
        // The rocket's nose is the reload part, so the tube looks empty while it is out. It is
        // also the foremost piece, and the muzzle lies just ahead of it at z 0.8.
        k.Magazine.Nose(0f, 0.07f, 0.72f, 0.05f, 0.14f, Olive);
        k.Tube(0f, 0.07f, -0.33f, 0.07f, 0.05f, DarkSteel);
        k.Block(0f, -0.02f, 0.05f, 0.035f, 0.1f, 0.05f, Polymer, 12f);
        k.Block(0f, -0.02f, 0.3f, 0.035f, 0.09f, 0.04f, Polymer);
        k.Block(-0.07f, 0.11f, 0.2f, 0.04f, 0.06f, 0.08f, DarkSteel);
        k.Hand(0f, -0.02f, 0.03f);
        // The aim x of 0.05 keeps the thick tube right of centre and brings the side sight from
        // -0.07 to -0.02, near the middle.
        return (new Vector3(0f, 0.07f, 0.8f), new Vector3(0.2f, -0.2f, 0.3f), new Vector3(0.05f, -0.16f, 0.22f));
    }

    private static (Vector3, Vector3, Vector3) HeavyBlaster(ModelKit k, Color finish)
    {
        k.Block(0f, 0.04f, 0.12f, 0.11f, 0.12f, 0.4f, finish);
        k.Block(0f, 0.04f, 0.38f, 0.08f, 0.09f, 0.14f, DarkSteel);
        // Rings at z 0.06, 0.16 and 0.26. Their radius of 0.07 exceeds the body's half-width of
        // 0.055 and half-height of 0.06, so they stand out around it instead of being buried.
        for (var i = 0; i < 3; i++) k.Tube(0f, 0.04f, 0.06f + i * 0.1f, 0.07f, 0.025f, Glow);
        k.Tube(0f, 0.04f, 0.47f, 0.045f, 0.04f, Glow);
        k.Block(0f, 0.13f, 0.1f, 0.03f, 0.04f, 0.2f, DarkSteel);
        k.Magazine.Block(0f, -0.05f, 0.2f, 0.05f, 0.06f, 0.1f, Glow);
        k.Block(0f, -0.06f, -0.02f, 0.04f, 0.1f, 0.05f, Polymer, 15f);
        k.Hand(0f, -0.05f, -0.03f);
        return (new Vector3(0f, 0.04f, 0.5f), new Vector3(0.2f, -0.22f, 0.34f), new Vector3(0f, -0.15f, 0.24f));
    }

    /// <summary>
    /// Takes no finish, so demolition charges look alike in every variant. It has no magazine
    /// piece, and the muzzle is just a point ahead of the red button, filling the slot that Build
    /// expects.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Detonator(ModelKit k)
    {
        k.Block(0f, 0.02f, 0.02f, 0.06f, 0.11f, 0.035f, Olive);
        k.Upright(0.02f, 0.11f, 0.02f, 0.004f, 0.1f, Steel);
        k.Tube(0f, 0.05f, 0.04f, 0.012f, 0.012f, Warning);
        k.Block(0f, -0.01f, 0.04f, 0.04f, 0.015f, 0.005f, Glow);
        k.Hand(0f, -0.03f, -0.01f);
        return (new Vector3(0f, 0.05f, 0.06f), new Vector3(0.15f, -0.16f, 0.3f), new Vector3(0.1f, -0.12f, 0.28f));
    }
}
