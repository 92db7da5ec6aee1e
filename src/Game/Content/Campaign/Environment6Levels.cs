/*
 * Lists environment 6's twenty levels in playing order beside the curve that belongs to them.
 * LevelTables reaches both fields through the number 6, and nothing in the class refers to a level
 * by number, so order alone decides which row is which. Endings are LevelEnding members imported
 * by the using static directive, and a misspelt one fails to compile, whereas the enemy codes are
 * only text until they are parsed.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The industrial plant's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 2, 6, 12 and 17 end at
/// the extraction, levels 5, 10, 14 and 19 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment6Levels
{
    /// <summary>
    /// Shape is 0.75, the lowest among environments 2 to 7, and follows 1.1 in environment 5. Last
    /// is about 1.9 times First, compared with about 2.3 times in environment 2, because First has
    /// grown faster than Last over the environments.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 360f, Last: 680f, Shape: 0.75f, Surge: 70f, Boss: 1100f);

    /// <summary>
    /// In a code with both parts, the + part comes before the k part, as in B9+2k9; either may be
    /// missing, as in B24k9 and R11+15. Codes are separated by single spaces. Level 4 is the Item
    /// level, and without the item it has no other way to end. Levels 7, 10, 15 and 20 contain the
    /// B codes.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "P24 S1 P11+12 P22+12",
            "Saboteurs on the factory floor. Stop them."),
        new(Extraction, "P14 P5 P22+3 P21+6 P9+12",
            "Clear the yard and reach the truck bay."),
        new(KillBase, "P17 P25 P2+1 X15+12 X6+2k1 S16+3k1",
            "Gunmen among the pipes. Fight, but keep away from the fuel."),
        new(Item, "S11 P2 S26+1 S25+4k3 P1+15 X10k1",
            "Their maps are in the area. Take them before you finish the squad."),
        new(Signal, "S1 S26 P14+2 P5+1 X0k2 P20+4k3 P25+4k4",
            "Take the control room and fire the flare."),
        new(Extraction, "A7 A13 X2+1 P16+2 S20+20 A5+6 X25+6 A23+2k1",
            "Alarms everywhere: fight through to the truck bay."),
        new(Bomb, "P21 X15 X1+3 A14 P26+10 P6+20 X16+4k4 B3+12",
            "Their foreman guards the stockpile. Carry the charge in and blow it."),
        new(KillBase, "A21 P7 X19 A16+2 A12+3 X25+3k5 A4+4k3 P5+3k1 P6+20",
            "Assault squads hold the catwalk. Take it."),
        new(KillBase, "P26 S25 A23 A1+1 X15 A2+12 X14+8 X24+2k2 S7+4k5 X3+12",
            "They patrol the tanks. Catch them between the pipes."),
        new(Signal, "P11 A19 P12 A7+1 A2+1 R16+15 R10+4k4 R26+12 R15+3k2 B17+4k5",
            "A heavy gunner leads the riflemen by the chimneys. Signal the fire crews."),
        new(KillBase, "A17 R2 R21+2 R26+1 R10+2 S0+3 R8+2k3 S12+12 P23+10 P20+2k1 R4+3k4",
            "Riflemen on the walkway. Keep under the pipes."),
        new(Extraction, "R22 A14 A2+1 A5 A9+2 R25+3 S0+3k6 A24k6 R17k6 P15+3k4 R21+10 S19+6",
            "The plant is burning: reach the truck bay."),
        new(KillBase, "P10 R2 A9+1 S1+1 R15+2 R16+2 A26+2k1 R14+3k4 S4+6 A19+20 S17k6 A6+2k6",
            "Marksmen on the tanks. Keep moving."),
        new(Signal, "R15 R26 R17+3 A16+2 A2+1 A9 R1+3 R8k7 A10+8 A12k5 A7+3k5 A19+2k5 R0+2k7",
            "Hold the factory floor and fire the flare."),
        new(KillBase, "R19 R20 S25+2 S5+1 R16+2 R6 R15+1 R21+10 R24+12 A9+3k1 S3+4k6 S23+4k7 R11+3k7 B14+4k7",
            "Their plant boss and his guard hold the yard. Take them."),
        new(KillBase, "S20 R2 R19+3 R3 R7 R9 S14+1 A10+2k6 R26+2k5 R24+3k6 A17+3k3 A1k3 A22+6 R12k2",
            "Two squads sweep the plant from both ends."),
        new(Extraction, "R1 S5 A14 R2 R4 R3+3 R21+1 A24 R11+2k2 S26+2k2 S20+2k4 A12k8 R8+3k5 R13+4k5 A15+2k1",
            "Fight through the yard to the waiting truck."),
        new(KillBase, "A5 A7 S11 R2+3 R4+3 R13+2 R1+3 R9+3 A20+6 S10+12 R24+12 R0+2k4 A6+2k5 S19+4k3 R3k6 R8k4",
            "Reinforcements pour out of the warehouse."),
        new(Signal, "R21 R11 A9+1 S13+2 R3 S0+1 A19+2 A20+1 A10+4k5 S26+20 R5k5 A22k6 A24+6 R15+6 R16+3k6 S2+3k6",
            "Take the plant back and signal the army."),
        new(KillBase, "A2 R0 R12+3 R5+2 S17+1 A8+2 R3 A6 R26+1 A1+10 R22+12 A23+3k2 R13+3k9 R11+15 R25+20 B24k9 B9+2k9",
            "Their commanders make a stand on the factory floor."),
    ];
}
