using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>The enemy templates of a mission, in the order of the mission manager's list: pistol, shotgun, assault, boss, rifle.</summary>
public static class SoldierTemplates
{
    public static List<GameObject> Enemies(GameObject? grenade)
    {
        var list = new List<GameObject>();
        for (var index = 0; index <= (int)SoldierType.Rifle; index++)
            list.Add(SoldierModel.Template((SoldierType)index, Combatant.TeamB, grenade));
        return list;
    }
}
