using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>A weapon as the loadout card shows it: its carousel id, name, kind, ratings from 0 to 1 and picture.</summary>
public readonly record struct LoadoutWeapon(int CarouselId, string Name, string Kind, float Damage, float Range, float FireRate, Sprite? Picture = null);
