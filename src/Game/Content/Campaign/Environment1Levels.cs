/*
 * Holds the data of one campaign environment: a health curve for its soldiers and a table with one
 * row per level, in playing order. A row gives the ending, a name imported from LevelEnding, then
 * spawn codes in the form EnemySpawn.Parse reads, then the briefing. The squads grow from three
 * enemies in the first row to sixteen in the last. Boss codes appear in rows 10, 15 and 20, the
 * levels at which the curve surges, so the two need to be changed together.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The desert town's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 4, 8, 12, 16 and 20 end at
/// the extraction, levels 6 and 14 with a signal flare, level 7 with the bomb objective, level 10 with the police chief's scene, the
/// rest with the victory dance.
/// </summary>
internal static class Environment1Levels
{
    /// <summary>
    /// HealthAt counts levels from 0, and a shape of 1 makes the climb even. Level 1 gives 220;
    /// level 10 (index 9) gives 220 + 280 × 9/19 + 40, rounded to 393; level 11 drops to 347; level
    /// 20 reaches 540.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 220f, Last: 500f, Shape: 1.0f, Surge: 40f, Boss: 850f);

    /// <summary>
    /// A row's position is its level, so inserting one shifts those after it. In the last row,
    /// "B26+3k8 B14k8" ties both bosses to the eighth kill: one comes at once at place 14, the
    /// other three seconds later at place 26. A kill count has to be within reach of the enemies
    /// released before it, or its soldier never appears. Places used here run from 0 to 26.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "P22 P6 P20+20",
            "A patrol has slipped into the south streets. Drive it out."),
        new(KillBase, "P19 P6 S23+10 P8+12",
            "Gunmen hold the market stalls. Clear the square."),
        new(KillBase, "S2 P9 X6+3 S5+4k1 P16k1",
            "Shotguns wait in the alleys by the well. Keep your distance."),
        new(Extraction, "X21 X20 P22+3 X11+12 P8+2k2",
            "A supply run gone wrong: fight through to the pick-up on the north road."),
        new(Item, "P20 S3 P13+2 P0+4k1 X24+20 P22+20",
            "A courier dropped an intel case in town. Recover it and clear the streets."),
        new(Signal, "X22 P17 P5+3 P25 P19+15 X11+12 A24+8",
            "Secure the crossroads and send up the signal flare."),
        new(Bomb, "S25 A5 A6+2 A20+3 P16+3k3 P4+3k2 X2k4",
            "Take the charge from the south gate and blow the arms cache."),
        new(Extraction, "P17 A11 X7+2 A3+3 X8+15 P21+3k3 A5+3k2 S0+4k3",
            "A convoy is pinned down. Clear a way and reach the extraction."),
        new(KillBase, "P14 S24 A1+1 P8+1 A19+3 P2+3k3 A6+20 S4+2k4 A12k3",
            "Assault squads move in from the east. Hold the town centre."),
        new(ChiefTalk, "R8 S1 P22+3 A12+2 R16+1 P24k1 P25+10 A9+6 B17+4k5",
            "The police chief is cut off on the north pad. Clear the way to him."),
        new(KillBase, "A12 S19 R2+1 R4+1 P17+3 S15+2k2 R3k5 S9+2k5 R0+2k4 S25+4k1",
            "Riflemen on the rooftops. Move from cover to cover."),
        new(Extraction, "A20 R19 R23+3 P26+1 P24+2 A2 A8+2k4 S13+4k2 S4+4k2 R1+3k2 A3+8",
            "Dusk falls: clear the streets and make for the extraction."),
        new(KillBase, "R12 R1 R8+2 R11 R19+1 A9 A25+4k1 R14+2k1 A2+4k2 P4+6 A23+8",
            "A marksman on every roof. Take them down one by one."),
        new(Signal, "R15 A25 A16 S9+3 A13+2 R6+3 P11+15 P14+4k3 R2+4k2 P17+12 R24k4 R23+6",
            "Retake the square and fire the flare for the relief column."),
        new(KillBase, "R25 R16 R9+2 A13+1 R14+1 S5+2 A2+1 R8k6 R15+2k1 S22+6 S23+12 A24+2k3 B26+2k7",
            "Their commander walks the streets with his guard. End it."),
        new(Extraction, "S16 A14 A26+2 A1+2 R5+3 A12+2 R2+1 R19+3k3 A8+2k4 R22+8 A0+6 A24+4k5 A17+8",
            "Ambush at the market. Fight through and get out north."),
        new(KillBase, "A9 R6 A16+1 R17+1 R22+2 R25 R4+1 S3+12 R1+2k6 R20+20 A12+20 R15+2k6 S0+2k3 R19+2k4",
            "Reinforcements pour in from every gate. Stand your ground."),
        new(KillBase, "A11 R16 A12+1 S2+2 S15+2 S25 R13+1 R1+2 A19+6 A24+15 A5+3k6 A8+2k6 A0+4k4 R17+6 A14+2k4",
            "The last rifle nests overlook the well. Clear them all."),
        new(KillBase, "S12 A5 R2+3 R11 R24 S23+2 R9+2 A4+3 S25+6 R0k3 R13k3 R3+3k3 R14+4k7 A15+3k3 R19k3",
            "An assault wave hits from both sides. Keep moving."),
        new(Extraction, "R25 R6 S22+3 R21+2 A20 A8 A1 R5+3 S12+2k8 R24+10 R13k8 A0+2k8 R11+20 A2+2k1 B26+3k8 B14k8",
            "Two commanders and their squads. Break them and reach the pick-up."),
    ];
}
