namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>The five kinds of soldier; the numbers are the indices of the mission manager's enemy templates.</summary>
public enum SoldierType
{
    Pistol = 0,
    Shotgun = 1,
    Assault = 2,
    Boss = 3,
    Rifle = 4,
}
