using System.Globalization;
using OutpostStrike.Game.Kits.SoldierAI;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// One enemy of a level: its type (null: pistol or shotgun at random), the enemy place it appears
/// at (see <see cref="EnemyPlaces"/>), its delay in seconds and, for kill-count spawns, the kills
/// that release it.
/// </summary>
public readonly record struct EnemySpawn(SoldierType? Type, int Place, float Delay, int? AfterKills)
{
    /// <summary>
    /// Reads spawn codes separated by spaces: a type letter (P pistol, S shotgun, A assault, R rifle,
    /// B boss, X pistol or shotgun at random), the place number, then optionally "+seconds" of delay
    /// and "k" with the kill count that releases it. "A12+5k3": an assault soldier at place 12,
    /// five seconds after the third kill.
    /// </summary>
    public static IReadOnlyList<EnemySpawn> Parse(string codes)
    {
        var spawns = new List<EnemySpawn>();
        foreach (var code in codes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            spawns.Add(ParseOne(code));
        return spawns;
    }

    private static EnemySpawn ParseOne(string code)
    {
        SoldierType? type = code[0] switch
        {
            'P' => SoldierType.Pistol,
            'S' => SoldierType.Shotgun,
            'A' => SoldierType.Assault,
            'R' => SoldierType.Rifle,
            'B' => SoldierType.Boss,
            'X' => null,
            _ => throw new FormatException($"Unknown enemy type in spawn code \"{code}\"."),
        };
        var i = 1;
        var place = Number(code, ref i);
        var delay = 0;
        int? kills = null;
        while (i < code.Length)
        {
            var mark = code[i++];
            if (mark == '+') delay = Number(code, ref i);
            else if (mark == 'k') kills = Number(code, ref i);
            else throw new FormatException($"Unexpected '{mark}' in spawn code \"{code}\".");
        }
        return new EnemySpawn(type, place, delay, kills);
    }

    private static int Number(string code, ref int i)
    {
        var from = i;
        while (i < code.Length && char.IsAsciiDigit(code[i])) i++;
        if (i == from) throw new FormatException($"A number is missing in spawn code \"{code}\".");
        return int.Parse(code.AsSpan(from, i - from), CultureInfo.InvariantCulture);
    }
}
