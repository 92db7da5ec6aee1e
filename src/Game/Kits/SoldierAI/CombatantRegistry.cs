using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>Every fighter that is switched on in the running engine, for soldiers to pick targets and allies from.</summary>
public sealed class CombatantRegistry : EngineSystem
{
    /// <summary>Fighters switched on at once (the most seen is 8, a match's); room made with the engine.</summary>
    private const int Room = 32;

    private readonly List<Combatant> _all = new(Room);

    public static CombatantRegistry Current => Engine.Current.GetSystem<CombatantRegistry>();

    public IReadOnlyList<Combatant> All => _all;

    /// <summary>Members of <paramref name="team"/> still standing.</summary>
    public int CountAlive(int team)
    {
        var n = 0;
        for (var i = 0; i < _all.Count; i++)
            if (_all[i].team == team && _all[i].IsLiving) n++;
        return n;
    }

    internal void Add(Combatant c)
    {
        if (!_all.Contains(c)) _all.Add(c);
    }

    internal void Remove(Combatant c) => _all.Remove(c);
}
