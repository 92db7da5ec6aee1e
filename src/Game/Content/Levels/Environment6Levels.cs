using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The industrial plant's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment6Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "P23 S1 P11+12 P21+12"),
        new(1, KillBase, "P14 P5 P21+3 P20+6 P9+12"),
        new(2, KillBase, "P17 P24 P2+1 X15+12 X6+2k1 S16+3k1"),
        new(3, Extraction, "S11 P2 S26+1 S25+4k3 P1+15 X10k1"),
        new(0, KillBase, "S1 S26 P14+2 P5+1 X0k2 P19+4k3 P25+4k4"),
        new(1, Signal, "A7 A13 X2+1 P16+2 S19+20 A5+6 X25+6 A23+2k1"),
        new(2, KillBase, "P20 X15 X1+3 A14 P26+10 P6+20 X16+4k4 B3+12"),
        new(3, Extraction, "S20 A7 P18 X16 A12+2 A25+3k5 X4+4k3 A5+3k1 P24+20", 350f),
        new(0, KillBase, "P25 S24 A22 A1+1 X15 A2+12 X14+8 X23+2k2 S7+4k5 X3+12", 370f),
        new(1, KillBase, "P11 A18 P12 A7+1 A2+1 R16+15 R10+4k4 R26+12 R15+3k2 B25+4k5", 390f),
        new(2, KillBase, "A17 R2 R20+2 R26+1 R10+2 S0+3 R8+2k3 S12+12 P23+10 P24+2k1 R4+3k4", 410f),
        new(3, Extraction, "R21 A14 A2+1 A5 A9+2 R25+3 S0+3k6 A24k6 R17k6 P15+3k4 R26+10 S4+6", 430f),
        new(0, KillBase, "A10 P2 R9+3 A1+1 S15+1 R16+2 R26+12 A19+6 R14+4k1 S4k3 A18+20 S17k6", 450f),
        new(1, Signal, "P5 A3 A23+2 A16+2 S22+3 R20+2 P6+3 R15k7 R19k1 R17+8 A24k5 A2+3k5 A4+2k5", 470f),
        new(2, KillBase, "A16 S23 A24+3 R6+1 A18 R19 R21+2 S5+10 S26+3k6 R25+12 R15+3k1 R17+4k6 R7+4k7 B10+3k7", 490f),
        new(3, Extraction, "A19 R16 S12+2 R26+1 S2+2 R18+3 R3 R7+2k2 R9+15 R14+15 S10+10 A17+3k5 R13+3k3 R11k3", 510f),
        new(0, KillBase, "S21 S19 R0+3 R7+3 A13+1 S4 R25 R18+1 S24k5 R1+2k7 R5+6 A14+2k2 R15+2k2 S17+2k4 A2k8", 530f),
        new(1, KillBase, "A15 S24 A19 R8+3 S10+1 A18 S9+3 A25+1 A26k8 S17+4k8 R20+4k6 R0k3 A13+12 R3+12 A2+2k4 A14+2k5", 550f),
        new(2, KillBase, "R18 S16 S4+1 R12+2 R10 R26 R22+1 R19+2 R0+2k4 A15+2k2 S3+15 A7+8 A21+10 R20+4k5 A5+20 S24k5", 570f),
        new(3, Extraction, "S13 S0 R11+2 A22 R19 A1+2 S14 R21+1 R25+3 R5+3k3 A3+15 S24+15 R17+2k9 S2+10 S23+15 B20k9 B15+3k9", 590f),
    ];
}
