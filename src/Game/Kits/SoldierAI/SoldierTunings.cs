namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// The five kinds of soldier as data. Pistols are quick and flank; shotguns rush in and fight in
/// the open; assault soldiers hold cover, fire bursts and throw grenades; riflemen stay far back
/// behind cover with slow, precise shots; the boss is big, armoured and walks in firing long bursts.
/// </summary>
public static class SoldierTunings
{
    private static readonly SoldierTuning[] Table =
    {
        new(SoldierType.Pistol)
        {
            Health = 150f, WalkSpeed = 2.2f, RunSpeed = 5f, Damage = 45f, ShotInterval = 0.35f, BurstMin = 1, BurstMax = 3,
            Magazine = 12, ReloadTime = 1.4f, Range = 30f, PreferredDistance = 12f, Spread = 2.4f, HideTime = 1.4f,
            Skill = new BotSkill(0.5f, 0.45f, 0.7f),
        },
        new(SoldierType.Shotgun)
        {
            Health = 200f, WalkSpeed = 2.4f, RunSpeed = 5.4f, Damage = 16f, Pellets = 8, ShotInterval = 0.9f, BurstMin = 1, BurstMax = 2,
            Magazine = 6, ReloadTime = 2.6f, Range = 14f, PreferredDistance = 5f, Spread = 5f, UsesCover = false,
            Skill = new BotSkill(0.5f, 0.4f, 0.95f),
        },
        new(SoldierType.Assault)
        {
            Health = 250f, Damage = 30f, ShotInterval = 0.11f, BurstMin = 3, BurstMax = 6, Magazine = 30, ReloadTime = 2.2f,
            Range = 45f, PreferredDistance = 18f, Spread = 2f, Grenades = 2, HideTime = 1.8f,
            Skill = new BotSkill(0.6f, 0.5f, 0.5f),
        },
        new(SoldierType.Boss)
        {
            Health = 800f, Shields = 400f, WalkSpeed = 1.5f, RunSpeed = 2.6f, Damage = 26f, ShotInterval = 0.09f, BurstMin = 8, BurstMax = 14,
            Magazine = 80, ReloadTime = 3.5f, Range = 50f, PreferredDistance = 10f, Spread = 3f, UsesCover = false, Grenades = 3,
            Scale = 1.25f, Skill = new BotSkill(0.55f, 0.6f, 0.8f),
        },
        new(SoldierType.Rifle)
        {
            Health = 150f, WalkSpeed = 1.9f, RunSpeed = 4.2f, Damage = 160f, ShotInterval = 1.3f, BurstMin = 1, BurstMax = 1,
            Magazine = 5, ReloadTime = 3f, Range = 80f, PreferredDistance = 32f, Spread = 0.5f, HideTime = 2.6f, SightRange = 80f,
            Skill = new BotSkill(0.85f, 0.8f, 0.15f),
        },
    };

    public static SoldierTuning For(SoldierType type) => Table[Math.Clamp((int)type, 0, Table.Length - 1)];
}
