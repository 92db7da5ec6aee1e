/*
 * Defines the twenty levels and the curve of environment 3 as plain data, with no logic of its
 * own. LevelTables.For(3) returns the Rows array and CurveFor(3) the Curve. Initialising the class
 * fills both fields together, so a caller that asks only for the curve also causes the twenty code
 * strings to be parsed.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The snowy base's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 3, 9, 13, 17 and 20 end at
/// the extraction, levels 5, 10 and 16 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment3Levels
{
    /// <summary>
    /// Shape is 1.3 here, the highest value among environments 2 to 7, while First, Last and Boss
    /// each sit one step above environment 2: 250 after 235, 580 after 540 and 950 after 900. Keep
    /// that climb when tuning one environment alone.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 250f, Last: 580f, Shape: 1.3f, Surge: 60f, Boss: 950f);

    /// <summary>
    /// Codes and briefing describe the same fight and have to change together. The B codes stand in
    /// levels 10, 15 and 20, whose briefings speak of an officer, a commander and two commanders,
    /// and level 20 accordingly has two B codes. Level 4 uses the Item ending, so clearing it plays
    /// the dance only once the codebook its briefing mentions has been taken.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "P2 S9 S8+10",
            "Scouts dug in by the bunkers. Clear the first trench."),
        new(KillBase, "P20 P18 S14+10 P6+15",
            "Sentries walk the perimeter in the snow. Drop them."),
        new(Extraction, "X20 P25 X2+3 S23+2k1 P5+2k1",
            "A blizzard is coming: clear the yard and reach the pick-up."),
        new(Item, "P8 S21 P12+2 P4+20 S25+20",
            "Their codebook is hidden in the area. Take it and leave no one standing."),
        new(Signal, "P14 P3 P24+3 X18+2k3 P7+20 P11+20",
            "Take the radar hill and fire the flare."),
        new(KillBase, "S15 P1 X4 X12 P5+8 A6+4k2 X9+2k2",
            "Shotguns lurk behind the bunker doors. Go in carefully."),
        new(Bomb, "S24 X21 A3 A26+3 X18+12 A16+4k3 A6+4k2",
            "Plant the charge on their supply dump and blow it."),
        new(KillBase, "S19 S6 A13+2 A20 A22+2k3 S18+2k3 A3+3k3 A11+2k1",
            "Assault teams close in across the snow. Hold the yard."),
        new(Extraction, "S1 P24 A25 S3+1 A11+3 X21+10 S26+2k3 A16+12 A8+10",
            "The radar is ours: clear a path to the helicopter."),
        new(Signal, "A19 R6 A20 R15+3 R3+2 R1+8 S2+4k4 A8+2k2 B17+2k5",
            "Their officer and his snipers retake the bunkers. Signal for air support."),
        new(KillBase, "A1 A5 P18+3 P7+2 P25 A21+2k3 A17+3k4 S14+15 P12+6 A13+6",
            "Sentries on every roof. Move from cover to cover."),
        new(KillBase, "R13 R5 R4+3 A21+1 A24+3 R8+3 A20+2k3 S23+20 S2+2k4 A22+15 A16+20",
            "A rifle team holds the radar mast. Take it back."),
        new(Extraction, "R14 A15 P21+2 A12+3 S2 R26+3 R11k3 R25+8 R13+15 S3+8 P23+8",
            "Whiteout: fight through the drifts to the extraction."),
        new(KillBase, "A11 A14 R4+1 S6+2 P17+1 A18 A3k6 P25+12 A16+10 R13k1 A19k1 A20+12",
            "Two squads sweep the base from both ends. Don't get caught between."),
        new(KillBase, "R11 R26 A3+1 A24+2 A1+2 A8 A16+3 A17+20 R19k7 R23+3k4 R20k7 R25k1 B14k7",
            "Their commander inspects the bunkers. Intercept him."),
        new(Signal, "R20 S13 R5+2 A21+2 A11 R16+2 A19 R18+12 R4+6 S17+15 A22+10 A23+8 S15k1",
            "Clear the fuel depot and send the flare up."),
        new(Extraction, "R18 A21 A12 A6+3 S24+2 R19+3 R15+2 R7+20 S9+8 S17+3k1 A25+6 A14+20 R2+15 S20+6",
            "The base is falling apart. Fight your way out."),
        new(KillBase, "R8 A25 R9+2 R5+1 R20+3 A13+2 R16+3 R3+1 S11+6 R21+4k5 A17+8 A4+3k7 A12+2k3 R14+8 R24+2k3",
            "Marksmen on every roof. Keep moving and keep low."),
        new(KillBase, "A13 R19 A21+3 R25+1 R18+2 R7+1 R20+1 A26+2 A5+2k2 R9+10 A2+8 A12+3k3 A17+10 R3+2k8 R14k2",
            "Night assault: they come out of the snow in waves."),
        new(Extraction, "A11 A25 R20+3 A3+1 R15 R17+1 A12 R4+1 R6+3k4 R16k7 A13+20 R22+6 A18+20 S9+2k7 B14+2k8 B2+4k8",
            "Two commanders hold the base with their guard. Break them and get out."),
    ];
}
