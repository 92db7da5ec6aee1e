using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The harbour's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment2Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "P24 P12 P20+8"),
        new(1, KillBase, "P21 P12 P1+10 S13+8"),
        new(2, KillBase, "P7 X15 S20+3 X19k3 P24+4k2"),
        new(3, Extraction, "P15 P8 X1+1 S5k1 P20+2k1"),
        new(0, KillBase, "S13 S7 S9 X20+12 P11+3k3 S6+2k1"),
        new(1, Signal, "P17 P11 X25+2 A3+1 X6+3k4 A18+20 P10+8"),
        new(2, KillBase, "P17 P5 S21+1 A26 A14+2k2 A4+6 X22+6"),
        new(3, Extraction, "A15 A12 P0+1 X11+3 A6+8 A16+4k4 A2+8 S22k2", 310f),
        new(0, KillBase, "A1 A13 X26 A20+3 A10+3 A16k5 S23+3k2 S19+15 S21+15", 330f),
        new(1, KillBase, "P22 R8 R7+1 S11+1 A19 A13+20 A26+2k2 S14+4k2 B4k5", 350f),
        new(2, KillBase, "P22 A10 R9+3 A25+2 A6+1 S4+10 R21+2k3 P12+10 A0+20 P18+12", 370f),
        new(3, Extraction, "R21 S22 S11+1 R14+2 P20+2 A7+1 A9+2k3 R6+15 S0+12 P16+3k4 R23k2", 390f),
        new(0, KillBase, "A23 S2 P11+2 P7+2 P22+1 A26+2 P5+20 P1+2k6 R21+4k3 A13+8 A8+2k2", 410f),
        new(1, Signal, "A11 R20 R25 R14+2 A0+2 R16+1 A4+4k1 A22+4k5 R3+12 A24+2k2 A7+2k3 S13k3", 430f),
        new(2, KillBase, "A19 R2 S8+1 S13 S21+3 R25+2 A11 R5+4k7 R26k2 R7+8 A16+4k3 R3+6 B1+2k7", 450f),
        new(3, Extraction, "R18 R11 R9+3 R5 A25+3 S0+2 A4+1 R8+6 A17k1 S3+4k7 R6+10 R22+4k3 R10k5", 470f),
        new(0, KillBase, "A16 A15 R1 R13 R3+2 R4+3 S8+1 A5+2k7 R11+2k4 R12+12 A14+3k2 R17+2k5 R19+15 R9+2k7", 490f),
        new(1, KillBase, "R16 R13 R15+1 R12 S6+3 R1+3 S8+1 R24+3 R17+6 R19+6 R0+12 R23+4k4 R22+3k6 R4+10 R21+10", 510f),
        new(2, KillBase, "R6 S26 S11+2 A5+1 R13+2 A22 A23+2 A2+1 R20+8 A12k7 A19+4k2 R21k1 R18+15 R17+4k3 R3+3k1", 530f),
        new(3, Extraction, "R24 S26 R17 S21+1 R9+1 R23+1 A6+3 A15+1 R10+12 R20+8 A16k6 A0+2k7 R19k2 S1k6 B13+4k8 B18+2k8", 550f),
    ];
}
