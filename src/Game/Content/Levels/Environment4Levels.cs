using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The forest camp's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment4Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "P2 S12 S0+10 P16+8"),
        new(1, KillBase, "P12 P3 S0+1 P20+8 P21+8"),
        new(2, KillBase, "P16 S23 S4+2 P9+4k2 P13+15 P8+12"),
        new(3, Extraction, "P3 S16 S24+1 S6+3k2 P22+2k2 X9+3k1"),
        new(0, KillBase, "S2 P14 S0+3 S15 X13+8 S3+3k1 P21k3"),
        new(1, Signal, "S13 A4 P7+3 P5 P26+4k1 S6+20 A8+2k4 S15+4k4"),
        new(2, KillBase, "P8 A11 X2 A14+3 X25k3 P22+2k1 S16+2k1 X3+4k1"),
        new(3, Extraction, "S13 S23 A15+3 X7+2 A0 P22+15 A24+20 S21+4k4 X14+20", 330f),
        new(0, KillBase, "A13 A16 S11+2 A26 X1+3 A23+4k2 S4k3 A14+3k2 S5+8 X24+6", 350f),
        new(1, KillBase, "R7 S19 A15+2 A4+1 R16 P9+12 R26+12 A23+20 S3+4k3 B17+3k5", 370f),
        new(2, KillBase, "S2 R4 A17+2 P19+2 R9 S20+3 P10+2k6 R15+10 R7k2 R3+12 R12k6", 390f),
        new(3, Extraction, "R3 A2 S22+2 R10 A11+2 A1+2 S26k4 R13+8 A12+6 S17+6 R25k4 P18k5", 410f),
        new(0, KillBase, "S2 S24 A3 R12+1 A26+2 A19 A23+10 A15+12 P9+3k3 A16+2k2 A1+8 R14+2k4", 430f),
        new(1, Signal, "P26 R2 R13 A12+3 P25+3 R0+2 A7 R15+2k3 R24+2k4 R19+12 R3+4k3 R9+8 A20+3k6", 450f),
        new(2, KillBase, "A17 R14 R9 A5+2 R2+3 R16+3 R18+1 R19+3k5 R4+15 R26+2k1 R23k3 A3+3k7 S24+20 B11+2k7", 470f),
        new(3, Extraction, "R25 S15 R10 R22+1 R4+1 A3+1 A20+2 R16k2 A1+12 S5+2k3 R17+8 R8+15 A24+3k1 A11+2k1", 490f),
        new(0, KillBase, "R13 R6 S14+3 R21+2 A5 S7+2 R1+1 R9+1 A12+6 S4+3k3 R18+4k2 S3+3k5 R16+3k3 A2+2k1 A15+12", 510f),
        new(1, KillBase, "R12 R16 R21 R10+3 A15+1 A17+3 S7+3 R23 A3+2k5 R18+10 A13+2k7 R8+6 R22+10 R2+12 R25+4k1 A19+8", 530f),
        new(2, KillBase, "R20 R22 A23+1 A9 S18+1 S0+3 A17 S25+1 R4+2k4 R15+6 R7+15 R14+10 S10+15 R24+2k8 A6+20 S13+8", 550f),
        new(3, Extraction, "A23 R7 A5+3 R24+1 R13+3 S2+2 R4 R15+3 A17+1 A10+4k3 S22k1 A19+15 A8+4k5 S9+15 S11k4 B25+3k9 B14+4k9", 570f),
    ];
}
