using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The desert town's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, level 10 with the police chief's scene, the rest with the victory dance.
/// </summary>
internal static class Environment1Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "P18 P6 P17+20"),
        new(1, KillBase, "P16 P6 S19+10 P7+12"),
        new(2, KillBase, "S2 P8 X6+3 S5+4k1 P14k1"),
        new(3, Extraction, "S20 X26 X19 P21+4k3 X10+2k2"),
        new(0, KillBase, "P17 S3 P11+2 P0+4k1 X24+20 P22+20"),
        new(1, Signal, "X18 P15 P5+3 P25 P16+15 X9+12 A24+8"),
        new(2, KillBase, "P21 S5 A6+2 A23+3 A17+3k3 P14+3k2 P4k4"),
        new(3, Extraction, "P16 P25 A10+1 X7+2 A3+3k2 X8+3k2 P20+4k3 A5+2k1", 300f),
        new(0, KillBase, "A16 P2 A6+3 S4+2 A21+2 X3+20 X23+2k4 S10k3 S22+3k5", 320f),
        new(1, ChiefTalk, "A23 R14 P25+1 P21+3 A1 A8k3 R17+15 A6+10 B22k5", 340f),
        new(2, KillBase, "R4 R15 P22+1 S13+3 R3+1 S8+2k2 R0k5 S7+2k5 S11+2k4 R6+4k1", 360f),
        new(3, Extraction, "A19 R18 R22+3 P26+1 P23+2 A2 A8+2k4 S12+4k2 S4+4k2 R1+3k2 A3+8", 380f),
        new(0, KillBase, "R10 R24 R1+3 R7+2 R9 R16+1 A8+10 A25+4k1 R12+2k1 A4+4k2 P20+6", 400f),
        new(1, Signal, "S23 R5 R13 A22+3 A21+2 S14+3 A8+15 R11+4k3 P6+4k2 P9+12 R12k4 P4+6", 420f),
        new(2, KillBase, "R21 A14 R8+1 S11+1 A12+2 R5+1 R2 S17+2k1 S7+6 A19+12 A16+2k3 R13+4k2 B23k7", 440f),
        new(3, Extraction, "R5 A11 R2+3 R18+2 A8+1 R26+2 A0+2 A20+15 A10+8 R1+8 A4+6 A22+4k5 R3+8", 460f),
        new(0, KillBase, "R8 A6 R14+1 R15+2 R18 R25+1 S4 R3+2k6 R2+20 A13+20 R12+2k6 S0+2k3 R20+2k4 A22+3k4", 480f),
        new(1, KillBase, "S2 S13 S21+2 R14+2 R11 A1+1 A20+2 A22 A15+15 A24+3k6 R26+2k6 A19+4k4 A5+6 R9+2k4 R23+8", 500f),
        new(2, KillBase, "S2 A21 R9+3 R26 R24 S17+2 R8+2 A4+3 S11+6 R0k3 R7k3 R16+3k3 R18+4k7 A25+3k3 R20k3", 520f),
        new(3, Extraction, "R24 R6 S21+3 R20+2 A19 A8 A1 R5+3 S11+2k8 R23+10 R12k8 A17+2k8 R10+20 A2+2k1 B25+3k8 B14k8", 540f),
    ];
}
