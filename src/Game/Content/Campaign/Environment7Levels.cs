/*
 * Provides the levels and curve of environment 7, the highest number LevelTables accepts. The
 * class holds two fields that are filled once at initialisation and read from then on through
 * For(7) and CurveFor(7). Adding a further environment means writing a class of this shape and
 * giving both of those switches an arm for it.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The mountain fortress's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 3, 6, 11, 15 and 19 end at
/// the extraction, levels 4, 9, 14 and 17 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment7Levels
{
    /// <summary>
    /// First, Last, Surge and Boss are the highest among environments 2 to 7. First is 400, still
    /// far below the 680 that environment 6 reaches, so even this environment begins with a step
    /// down. Boss is 460 above Last, the widest gap of the six.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 400f, Last: 740f, Shape: 1.2f, Surge: 90f, Boss: 1200f);

    /// <summary>
    /// The readonly modifier protects the reference to the array but not its slots, and
    /// LevelTables.For passes out this same array, so it is the IReadOnlyList return type that
    /// steers callers away from writing to it. Level 1 already has five codes, against three in
    /// environments 2 and 3. The B codes are in levels 7, 10, 15 and 20, where the briefings name a
    /// champion, a captain, a commander and two commanders.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "S0 S20 P21+2 S11+6 P17+12",
            "Guards on the road up. Clear the outer bailey."),
        new(KillBase, "P15 S1 S21+2 P2+20 S8+20 P14+12",
            "Shotgunners among the ruined walls. Careful."),
        new(Extraction, "X15 X7 P18+3 X13+3 X12+15 P20+3k4 X8k3",
            "Scout the bailey and get back to the pick-up."),
        new(Signal, "S12 P17 P9+3 S15 P13+15 P1+6 X14+3k4",
            "Take the chapel and fire the flare."),
        new(Item, "S1 S18 P7+2 P22+3 S26+3k1 P11k3 S20k1 S3+6",
            "Recover the intel case from their lines and clear the zone."),
        new(Extraction, "A0 P15 A3+1 P4 X23+2 P13+15 X26+3k5 A18+2k4 A11+3k2",
            "The alarm bell rings: fight back to the extraction."),
        new(Bomb, "P11 S13 X14+3 P5+3 A0+2 X22+4k3 X4+10 P9+3k2 B24+20",
            "A champion guards the gatehouse store. Take the charge there and blow it."),
        new(KillBase, "A21 A23 S25+3 S1+3 P12+1 A0+12 X19+4k1 A11k2 X2+12 P24+15",
            "Assault squads hold the gate. Breach it."),
        new(Signal, "P24 X17 A12+2 X11+1 X0+2 A5+3 A16k4 S15+4k4 P13+8 A3k6 X19+2k5",
            "Secure the courtyard and signal the column."),
        new(KillBase, "A15 A18 R2 R8+1 A13+3 R22+2 A19+10 R4k2 A24+3k1 P16+12 B17+3k6",
            "The gate captain and his riflemen hold the wall. Break them."),
        new(Extraction, "A20 A14 R9 S24+3 R25 A26+1 S22+8 S18+10 S16+3k1 R15+2k4 S4+15 R8+3k1",
            "Clear a path through the courtyard to the pick-up."),
        new(KillBase, "R25 P22 A26+2 A6+1 P19+2 A12 A2+1 A20+2k6 A8+2k4 R23+3k4 R18+3k7 A14+3k4 A9+12",
            "Their elite guard holds the towers. Take them."),
        new(KillBase, "A9 A1 R21+1 S16+2 R0+1 A19+1 A15+1 P12+6 P11+12 S2+15 R14+12 A22+4k4 A6+2k4",
            "Marksmen on the merlons. Keep behind the boulders."),
        new(Signal, "P15 P12 R19 R23+3 A7+2 R20+2 S18+2 P14+2k2 R3+8 R17+20 A13+3k6 A25+15 A5+3k5 A1+4k4",
            "Hold the gatehouse and fire the flare."),
        new(Extraction, "R17 A16 A14+3 A15 R6+3 R7 A0+3 R19+1 R13+12 S18+4k5 S21k7 R20+12 S4+4k1 A25+10 B8k8",
            "The fortress commander walks the wall. End him, then get out."),
        new(KillBase, "A22 R6 R21+3 R2+1 A23 S20 A16+1 R5+3 R3+2k2 R17+4k4 R12+2k8 R18+15 R15k4 A4+4k5 R1k6",
            "Marksmen in every tower. Keep low and keep moving."),
        new(Signal, "A13 R11 R6 R3 R2 A9+2 R14+3 S5+3 S24k6 S19k3 R21k5 R18k2 S0+3k2 A23+6 R15+20 R20+2k5",
            "Take the courtyard back and signal the assault."),
        new(KillBase, "A0 A14 S24+3 R20+3 A23+1 S1 A15+2 R5+1 S13+2 R25+3k6 S18+12 A11+2k1 R16+10 S8+2k9 A6+6 A3+4k3 R19+4k3",
            "Reinforcements march down from the keep."),
        new(Extraction, "A9 R22 S26+3 R24 A0+3 A8+3 A17 A15+2 A12+1 A16+10 A14+12 A6+4k4 R1+2k3 R3+15 R20+2k3 R5+8 A19k4",
            "Every wall holds a rifle nest. Break through to the extraction."),
        new(KillBase, "S4 A0 S25+1 A17+1 R14 A12 R13+2 R21+1 S18+3 A19k1 A8+2k5 A1+6 A16+12 A23k5 A6+12 B3+2k9 B2+2k9",
            "The last stand of the stronghold and its two commanders. Win it."),
    ];
}
