using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The city block's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, level 7 with the bomb objective, the rest with the victory
/// dance.
/// </summary>
internal static class Environment5Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "S4 P8 P9+15 S11+20"),
        new(1, KillBase, "S12 S1 S15+2 S21+15 P14+12"),
        new(2, KillBase, "P7 P3 X0+2 S9+10 P8+10 X4+4k1"),
        new(3, Extraction, "S24 P23 P18 P13+3k3 S12+20 X11+10"),
        new(0, KillBase, "P14 X19 S18+3 S20 X3+15 P24+3k2 P16+3k1"),
        new(1, Signal, "S3 P17 P2 X16+3 A25+4k1 P6+6 A26+15 A14k4"),
        new(2, Bomb, "X26 A19 S16+1 X6+3 X3k1 S5+6 P4+15 B14+12"),
        new(3, Extraction, "S9 A26 A11 S12+1 A17 A2+6 P3+8 A5+12 A10+8", 340f),
        new(0, KillBase, "X7 X11 P19+1 P8+2 P3+2 S20k1 A21+12 X25+3k3 A22+8 A4+12", 360f),
        new(1, KillBase, "A26 R15 A7+1 R8+1 S12+2 S9+10 P22+2k4 R2+12 A18+8 B25+4k5", 380f),
        new(2, KillBase, "A3 R26 A21 P2+3 A8+1 A16+1 A19+3k6 A17+8 R5+3k3 P25+6 P18+4k4", 400f),
        new(3, Extraction, "A14 A7 A9+3 R18+3 A20+3 R5+3 R17+15 S19+3k6 S11+4k4 P2+10 P8k3 R25+8", 420f),
        new(0, KillBase, "P7 P22 R17+1 A20+1 R12+1 A0+2 R18k3 P21+3k5 S16k1 R24+2k6 R9+15 A2+15", 440f),
        new(1, Signal, "R20 A5 S17 A11+3 A19 R0 S2+1 S3+2k1 A7k7 A16+3k7 A15+3k6 A8+3k4 A21+2k7", 460f),
        new(2, KillBase, "S3 R4 R2 S16 A11 R6+2 R7+2 A22+4k1 R20+20 R8+4k2 R0+6 A17+2k6 S25+12 B9+3k7", 480f),
        new(3, Extraction, "R10 A11 S6+3 R9+3 R3+3 S20+1 R14+3 R23k1 A0k2 R19k5 A24+2k2 R1+6 R7+4k3 R21+6", 500f),
        new(0, KillBase, "R1 R6 A17+2 R14+3 R26+1 R5 R0 S18+1 R20+8 A21+20 R7+4k1 R25+8 R4k5 R3+10 R24+4k7", 520f),
        new(1, KillBase, "A6 S20 A9 R11+3 R0+3 R1+2 A7+1 R3+1 R5k6 S24+3k6 A22+3k3 A21+20 A19+8 R17+10 A2+3k4 R16+12", 540f),
        new(2, KillBase, "A7 A3 R19+3 A0 A22+2 R17+2 R26+3 S18+3 A9+2k6 R15+2k2 R12+3k1 R25+15 R21+15 R11k6 R2+15 A24k8", 560f),
        new(3, Extraction, "R21 R1 R19+2 S23+3 R8 A0+1 R18+3 R12+1 R15+1 R9+20 A13+8 R7+2k8 R4k7 R20+10 R25+15 B14+2k9 B26+3k9", 580f),
    ];
}
