namespace OutpostStrike.Game.Menu;

/// <summary>A weapon as the loadout card shows it: its carousel id, name, kind and ratings from 0 to 1.</summary>
public readonly record struct LoadoutWeapon(int CarouselId, string Name, string Kind, float Damage, float Range, float FireRate);
