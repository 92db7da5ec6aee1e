/*
 * Supplies environment 4's levels and curve to LevelTables, which selects this class for the
 * number 4. The rows are built once, in level order, and the same LevelRow objects then serve
 * every caller. Each keeps both the raw code string and the list of spawns parsed from it, so
 * readers of the table can use Spawns without parsing again.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The forest camp's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 5, 10, 15 and 18 end at
/// the extraction, levels 2, 9 and 14 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment4Levels
{
    /// <summary>
    /// Boss lies 400 above Last, against 370 in environment 3, so that gap widens along with the
    /// other values. Surge jumps from 60 to 80 here and falls back to 60 in environment 5, so it
    /// does not climb steadily as First, Last and Boss do.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 275f, Last: 600f, Shape: 0.9f, Surge: 80f, Boss: 1000f);

    /// <summary>
    /// To change a level's enemies, edit its string here and do not copy a row using a with
    /// expression: Spawns is filled only when the constructor runs, so such a copy would carry the
    /// old list beside the new codes. The table grows from four codes in level 1 to seventeen in
    /// level 20. That last level ends with KillBase, so the final extraction is level 18.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "P2 S14 S0+10 P18+8",
            "A rebel picket among the pines. Clear it."),
        new(Signal, "P14 P3 S0+1 P22+8 P23+8",
            "Take the clearing and signal the rest of the unit."),
        new(KillBase, "P18 S25 S4+2 P11+4k2 P15+15 P9+12",
            "Patrols walk the log wall. Catch them between the towers."),
        new(Item, "S3 S17 S7+3 P23+3k2 X10k1 P0+4k1",
            "An intel case sits among their posts. Recover it and wipe them out."),
        new(Extraction, "P0 S17 S15 X3+1 S23+3k1 P18k3 X13+2k2",
            "Grab what you can and fight back to the pick-up."),
        new(KillBase, "P5 P15 P24+3 S7 A9+4k1 S17+20 X23+2k4 X25+4k4",
            "The camp stirs. Take it from below before the towers are manned."),
        new(Bomb, "P9 A13 X2 A16+3 X25k3 P22+2k1 S18+2k1 X3+4k1",
            "Carry the charge into the camp and blow their armoury."),
        new(KillBase, "S14 S24 A16+3 X8+2 A0 P22+15 A25+20 S21+4k4 X15+20",
            "Assault squads come through the east gate. Hold."),
        new(Signal, "A15 A18 S13+2 A26 X1+3 A23+4k2 S4k3 A16+3k2 S5+8 X24+6",
            "Clear the command tent and fire the flare."),
        new(Extraction, "A8 A21 R17+2 P4+1 R18 A11+12 S26+12 R23+20 R3+4k3 B5+3k5",
            "Their leader and his marksmen guard the road. Clear the way out."),
        new(KillBase, "R2 A4 P19+2 R21+2 S11 P12+3 R17+2k6 R8+10 R3k2 R14+12 R26k6",
            "Riflemen in the towers, squads in the trees. Pick your moment."),
        new(KillBase, "R3 A2 S23+2 R11 A12+2 A1+2 S26k4 R14+8 A13+6 S25+6 R18k4 P16k5",
            "Short sight lines: they are closer than they look."),
        new(KillBase, "S2 A3 R14 A26+1 A21+2 A24 A17+10 P11+12 A18+3k3 A1+2k2 R8+8 R23+2k4",
            "Snipers in the treetops cover the camp. Root them out."),
        new(Signal, "R2 R15 A14+3 P26+3 R0+2 A8 R17+1 R25+2k3 R20+2k4 R3+12 R4+4k3 A21+8 P22+3k6",
            "Hold the camp and signal for support."),
        new(Extraction, "R19 A16 R11+3 R5+3 R2+1 R18+3 R20+2 R4+15 R23+2k1 A3k3 S24+3k7 S13+20 A17+15 B9+4k7",
            "A rebel commander hides in the command tent. Get him, then get out."),
        new(KillBase, "R11 A23 A4+1 R3+1 A21+2 S17+1 R1+1 R5k7 A19+2k3 A9+8 R14+15 S20+3k1 A12+2k1 R8+8",
            "Two rebel squads converge on the camp. Split them."),
        new(KillBase, "S16 R23 A5 S8+2 R1+1 R11+1 A14 S4 R20+8 S3+4k2 R18+3k5 A2+3k3 A17+2k1 R9+12 A25+4k6",
            "Marksmen in every tower. Take them one by one."),
        new(Extraction, "A19 S8 R12+1 A3+3 R23+3 A15 R9+1 R18+2 R5+15 R4+10 A24+2k7 S20+6 R11+10 R16+12 R25+4k1 R2+8",
            "They cut the road. Break through to the extraction."),
        new(KillBase, "A22 A24 S11 S20+1 A0+3 S19 R23+1 R4+3 R17+2k4 R8+6 S18+15 R12+10 A25+15 S7+2k8 R14+20 A15+8",
            "The whole camp stands to arms. Clear it."),
        new(KillBase, "R24 R8 R5+2 A26 R14 A2+3 R4+1 R16+3 S18+2 R11+3k3 R22+15 A15+2k8 A19+3k1 S13+12 A25+15 B9+2k9 B10+2k9",
            "Their commanders make a last stand among the pines. End it."),
    ];
}
