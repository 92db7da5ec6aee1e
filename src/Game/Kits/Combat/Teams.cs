namespace OutpostStrike.Game.Kits.Combat;

/// <summary>The sides of a fight. Team A is the player's side (the player and companions), team B the enemies.</summary>
public static class Teams
{
    public const int None = -1;
    public const int A = 0;
    public const int B = 1;
}
