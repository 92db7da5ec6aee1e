using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The mountain fortress's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment7Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "S0 S19 P20+2 S10+6 P16+12"),
        new(1, KillBase, "P14 S1 S20+2 P2+20 S8+20 P13+12"),
        new(2, KillBase, "X14 X7 P17+3 X12+3 X11+15 P19+3k4 X8k3"),
        new(3, Extraction, "S11 P16 P9+3 S14 P12+15 P1+6 X13+3k4"),
        new(0, KillBase, "S1 S17 P7+2 P21+3 S26+3k1 P10k3 S19k1 S3+6"),
        new(1, Signal, "A0 P14 A3+1 P4 X23+2 P12+15 X26+3k5 A17+2k4 A10+3k2"),
        new(2, KillBase, "P10 S12 X13+3 P5+3 A0+2 X22+4k3 X4+10 P9+3k2 B24+20"),
        new(3, Extraction, "A20 A22 S25+3 S1+3 P11+1 A0+12 X18+4k1 A10k2 X2+12 P23+15", 360f),
        new(0, KillBase, "A23 P16 X24+2 A11+1 X10+2 X0+3 A5k4 A15+4k4 S14+8 P12k6 A3+2k5", 380f),
        new(1, KillBase, "R14 R17 R2+2 R8+2 R12+3 A22 A20+4k2 A18+3k6 R4k2 R24+3k1 B15+4k6", 400f),
        new(2, KillBase, "R3 S24 R9+1 A19 A13+3 R25 S21+15 R22+2k1 A23+10 S17+3k1 S15+2k4 S14+15", 420f),
        new(3, Extraction, "A15 R13 R1+3 P19+3 A10+2 A21+1 P6+2 A18+3k5 A11+20 A2+8 A17+2k6 R8+3k4 R3+3k7", 440f),
        new(0, KillBase, "R17 R13 A26+2 A16+2 A19 P22 A10+1 P0+2k4 A12+2k6 A9k2 A1+12 R15+15 S21+12", 460f),
        new(1, Signal, "S13 R6 R14+2 A19+1 P20 R12+2 R17+2 A22+12 R24+3k4 A25+20 P18+2k7 P11+20 P9+6 R15+15", 480f),
        new(2, KillBase, "R23 R10 R2+3 A17+2 A18+2 S3+1 R16+1 R25 R0+3k2 R15+6 R12+2k7 A14+12 S26+4k5 A13k7 B8+4k8", 500f),
        new(3, Extraction, "A15 A1 A26+2 S21+3 A11+1 R10 R0 R6+1 A2k8 S18k4 A24+15 R5+3k8 R25+20 R8+3k5 R16+15", 520f),
        new(0, KillBase, "S7 S18 A2+3 R6+3 A9+3 R22+2 A20 A19 R17+6 A15+2k2 R14+6 S11+4k5 A0+12 R23k6 S5k3 A3k5", 540f),
        new(1, KillBase, "A6 A18 S17+2 R3+2 R25+2 R24 R23+2 S21 R0+1 A2k2 R11+3k2 R20+10 R12+4k8 R4+3k2 R10+15 R9+20 A8+8", 560f),
        new(2, KillBase, "A17 S21 R18 A25+2 R9+3 S15+2 A10+3 S11+3 A19+3 R3+3k2 A14k6 A23+10 R8+10 A22+3k4 R0+10 A2+2k7 A26+12", 580f),
        new(3, Extraction, "R0 A13 R14+1 R1+1 A9+3 R6+1 A20+1 R11 R10+1 R17+6 R15+3k7 R8+3k6 A24+15 R18+15 R3+15 B7+4k9 B22k9", 600f),
    ];
}
