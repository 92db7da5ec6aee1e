/*
 * Describes environment 5 as data: one LevelRow for each level and one curve for the whole set.
 * Data flows one way, from the strings through EnemySpawn.Parse into each row's Spawns, and from
 * there out through LevelTables.For(5). A mistake in a code string therefore shows up when the
 * class is first initialised, whichever level is wanted.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The city block's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 4, 10, 15 and 20 end at
/// the extraction, levels 3, 8, 13 and 18 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment5Levels
{
    /// <summary>
    /// First rises by 55 over environment 4, from 275 to 330, the largest such step between
    /// environments 2 and 7, while Last rises by only 40. The range from First to Last is therefore
    /// narrower here, 310 against 325.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 330f, Last: 640f, Shape: 1.1f, Surge: 60f, Boss: 1050f);

    /// <summary>
    /// Level 7 has two ways to finish, as its Bomb ending allows: blowing up the cache, or clearing
    /// the level once the bomb is taken. Its B14+12 has no k part, unlike the B codes of levels 10,
    /// 15 and 20, and its briefing announces an enforcer to match. Signal falls on levels 3, 8, 13
    /// and 18, exactly five apart, a spacing that an inserted row would break.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "S4 P8 P9+15 S11+20",
            "Looters in the street. Clear the barricades."),
        new(KillBase, "S12 S1 S15+2 S21+15 P14+12",
            "Shotguns in the doorways. Watch every corner."),
        new(Signal, "P7 P3 X0+2 S9+10 P8+10 X4+4k1",
            "Take the crossroads and fire the flare for the convoy."),
        new(Extraction, "S24 P23 P18 P13+3k3 S12+20 X11+10",
            "Clear the block and reach the pick-up at the far corner."),
        new(Item, "P14 X19 S18+3 S20 X3+15 P24+3k2 P16+3k1",
            "Find the dropped field plans, then clear every last guard."),
        new(KillBase, "S3 P17 P2 X16+3 A25+4k1 P6+6 A26+15 A14k4",
            "A squad holds the bus barricade. Break it."),
        new(Bomb, "X26 A19 S16+1 X6+3 X3k1 S5+6 P4+15 B14+12",
            "Their enforcer guards the weapons cache. Take the charge and blow it."),
        new(Signal, "S9 A26 A11 S12+1 A17 A2+6 P3+8 A5+12 A10+8",
            "Secure the main street and signal the armour."),
        new(KillBase, "X7 X11 P19+1 P8+2 P3+2 S20k1 A21+12 X25+3k3 A22+8 A4+12",
            "Assault teams move floor to floor. Meet them in the street."),
        new(Extraction, "A26 R15 A7+1 R8+1 S12+2 S9+10 P22+2k4 R2+12 A18+8 B25+4k5",
            "A gang boss and his riflemen hold the exit. Clear the way out."),
        new(KillBase, "A3 R26 A21 P2+3 A8+1 A16+1 A19+3k6 A17+8 R5+3k3 P25+6 P18+4k4",
            "Riflemen at the windows. Keep to the cover."),
        new(KillBase, "A14 A7 A9+3 R18+3 A20+3 R5+3 R17+15 S19+3k6 S11+4k4 P2+10 P8k3 R25+8",
            "The block is barricaded on every side. Break in."),
        new(Signal, "P7 P22 R17+1 A20+1 R12+1 A0+2 R18k3 P21+3k5 S16k1 R24+2k6 R9+15 A2+15",
            "Hold the crossroads and send up the flare."),
        new(KillBase, "R20 A5 S17 A11+3 A19 R0 S2+1 S3+2k1 A7k7 A16+3k7 A15+3k6 A8+3k4 A21+2k7",
            "Snipers cover every street. Move fast and keep low."),
        new(Extraction, "S3 R4 R2 S16 A11 R6+2 R7+2 A22+4k1 R20+20 R8+4k2 R0+6 A17+2k6 S25+12 B9+3k7",
            "Their boss tours the block with his guard. Take him and get out."),
        new(KillBase, "R10 A11 S6+3 R9+3 R3+3 S20+1 R14+3 R23k1 A0k2 R19k5 A24+2k2 R1+6 R7+4k3 R21+6",
            "Rooftop marksmen, squads below. Clear both."),
        new(KillBase, "R1 R6 A17+2 R14+3 R26+1 R5 R0 S18+1 R20+8 A21+20 R7+4k1 R25+8 R4k5 R3+10 R24+4k7",
            "Reinforcements come in from every street."),
        new(Signal, "A6 S20 A9 R11+3 R0+3 R1+2 A7+1 R3+1 R5k6 S24+3k6 A22+3k3 A21+20 A19+8 R17+10 A2+3k4 R16+12",
            "Take the block back and signal the relief."),
        new(KillBase, "A7 A3 R19+3 A0 A22+2 R17+2 R26+3 S18+3 A9+2k6 R15+2k2 R12+3k1 R25+15 R21+15 R11k6 R2+15 A24k8",
            "Rifle nests cover every corner. Clear them."),
        new(Extraction, "R21 R1 R19+2 S23+3 R8 A0+1 R18+3 R12+1 R15+1 R9+20 A13+8 R7+2k8 R4k7 R20+10 R25+15 B14+2k9 B26+3k9",
            "Two bosses hold the block. Break them and reach the pick-up."),
    ];
}
