/*
 * Keeps a fixed table of call signs with flag names and turns it into PlayerInfo records for team
 * line-ups. Records walks the table from top to bottom and resolves each flag name to a sprite
 * through CountryFlags, so the table itself holds text and no art.
 */
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Tdm;

namespace OutpostStrike.Game.Content.TeamTables;

/// <summary>The bots that fill team-match line-ups: call signs and the flags they fly.</summary>
public static class BotPool
{
    /// <summary>
    /// The flag is matched by its text, so it has to be spelled as CountryFlags knows it. Two bots
    /// may share a flag, as Mako and Dingo do.
    /// </summary>
    public static readonly (string Name, string Flag)[] All =
    [
        ("Viper", "Brazil"), ("Nomad", "Kenya"), ("Ironjaw", "Germany"), ("Falcon", "Egypt"), ("Sable", "France"),
        ("Kestrel", "Canada"), ("Rook", "Poland"), ("Havoc", "United States"), ("Mako", "Australia"), ("Tundra", "Norway"),
        ("Cobra", "India"), ("Bishop", "Ireland"), ("Ronin", "Japan"), ("Drift", "Chile"), ("Talon", "Mexico"),
        ("Onyx", "Nigeria"), ("Glacier", "Finland"), ("Jackal", "South Africa"), ("Maverick", "Spain"), ("Wraith", "Ukraine"),
        ("Sparrow", "Philippines"), ("Brick", "Netherlands"), ("Atlas", "Greece"), ("Blitz", "Austria"), ("Cinder", "Turkey"),
        ("Dingo", "Australia"), ("Ember", "Portugal"), ("Fang", "Thailand"), ("Grizzly", "Russia"), ("Hornet", "Colombia"),
        ("Jester", "United Kingdom"), ("Kodiak", "Sweden"), ("Lynx", "Czechia"), ("Monsoon", "Bangladesh"), ("Nova", "Argentina"),
        ("Orca", "Denmark"), ("Pike", "Hungary"), ("Quill", "Switzerland"), ("Raptor", "South Korea"), ("Saber", "Pakistan"),
        ("Tango", "Peru"), ("Umbra", "Italy"), ("Valkyrie", "Belgium"), ("Warden", "China"), ("Yeti", "Vietnam"),
        ("Zephyr", "Indonesia"), ("Basilisk", "Israel"), ("Condor", "Chile"),
    ];

    /// <summary>The pool as line-up records; a flag the table does not know flies none.</summary>
    public static List<PlayerInfo> Records()
    {
        // A bot's row becomes its record number: Viper gets 0, Nomad 1. Inserting a row shifts all
        // the numbers after it. Each call builds a new list, so reordering one result leaves the
        // next unchanged.
        var list = new List<PlayerInfo>(All.Length);
        for (var i = 0; i < All.Length; i++) list.Add(new PlayerInfo(i, All[i].Name, CountryFlags.SpriteOrNone(CountryFlags.IndexOf(All[i].Flag))));
        return list;
    }
}
