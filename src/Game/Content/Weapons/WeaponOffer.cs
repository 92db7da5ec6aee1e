namespace OutpostStrike.Game.Content.Weapons;

/// <summary>A weapon the player can own: its ownership key (weapon tag), its carousel id and its price in coins.</summary>
public readonly record struct WeaponOffer(string Tag, int CarouselId, int Price);
