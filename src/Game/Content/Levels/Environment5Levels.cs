using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The city block's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment5Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "S4 P8 P9+15 S10+20"),
        new(1, KillBase, "P11 S1 S13 S26+20 S19+10"),
        new(2, KillBase, "S17 P14 P7 P3+3k2 X0+10 S9+4k1"),
        new(3, Extraction, "S23 S25 P22+3 P18+20 P13+3k3 S12+20"),
        new(0, KillBase, "X2 P10 X12+1 S17+3 S16+3k1 X18+2k1 P3+3k1"),
        new(1, Signal, "X3 A23 S15+3 P2+2 P14+2k4 X24+4k1 A6k4 P26+12"),
        new(2, KillBase, "A6 S3 X20+3 X5+3 S4+4k1 P21+8 S12+15 B17+10"),
        new(3, Extraction, "A11 S12 A17 A2+1 P3 A5+8 A10+12 P7+8 S15+3k5", 340f),
        new(0, KillBase, "P3 S18 A26+2 X10+2 A16+2 A8+6 S21+12 X25+3k3 X2+8 X19+12", 360f),
        new(1, KillBase, "R23 A13 R7+1 S8+1 S11+2 P9+10 R26+2k4 A2+12 R19+8 B10+4k5", 380f),
        new(2, KillBase, "S3 A26 A19 R2 A8 P14+3 A17+3k3 A24+8 A15+3k3 A20+6 R5+4k4", 400f),
        new(3, Extraction, "A14 A7 A9+3 R18+3 A20+3 R5+3 R17+15 S22+3k6 S11+4k4 P2+10 P8k3 R26+8", 420f),
        new(0, KillBase, "P7 R20 A15+1 R18+1 A11+2 R0+1 P16+3k1 S19+3k3 R22+4k1 R14+2k5 A4+15 S2+15", 440f),
        new(1, Signal, "A18 S5 A15+3 A10 R17 S0+1 S20 A2k2 A3+3k7 A7+3k6 A16+3k4 A25+2k7 P23+4k1", 460f),
        new(2, KillBase, "R20 R10 S6 A7 R14+2 R18+2 A26+3 R24+20 R16+2k1 R0k4 A13+2k6 S9+12 S15+3k7 B17+3k7", 480f),
        new(3, Extraction, "R6 A9 S3+3 R20+3 R14+3 S19+1 R25+3 R0k1 A22k2 R16k5 A26+2k2 R24+6 R7+4k3 R15+6", 500f),
        new(0, KillBase, "R1 R6 A15+2 R12+3 R26+1 R5 R0 S16+1 R21+8 A3+20 R24+4k1 R13+8 R4k5 R17+10 R18+4k7", 520f),
        new(1, KillBase, "A24 S6 A18 R9+3 R10+3 R0+2 A1+1 R7+1 R3k6 S5+3k6 A21+3k3 A14+20 A17+8 R2+10 A12+3k4 R13+12", 540f),
        new(2, KillBase, "R7 R3 A17+1 A0+3 R20 A23+2 A15+2 R26+3 R18+2k6 S16+2k2 A9+3k1 R6+15 R21+15 R10k6 R12+15 R2k8", 560f),
        new(3, Extraction, "R21 R1 R19+2 S22+3 R8 A0+1 R18+3 R12+1 R15+1 R9+20 A13+8 R20+2k8 R4k7 R26+10 R25+15 B7+2k9 B23+3k9", 580f),
    ];
}
