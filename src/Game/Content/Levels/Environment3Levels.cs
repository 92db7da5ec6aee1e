using static OutpostStrike.Game.Content.Levels.LevelEnding;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The snowy base's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills; every fourth level ends at the extraction,
/// levels 6 and 14 with a signal flare, the rest with the victory dance.
/// </summary>
internal static class Environment3Levels
{
    public static readonly LevelRow[] Rows =
    [
        new(0, KillBase, "P1 P7 S23+15"),
        new(1, KillBase, "P8 P18 P16+6 S12+10"),
        new(2, KillBase, "P16 X17 P24 X21+20 S1k3"),
        new(3, Extraction, "P7 S6 P10+1 P4+20 S5+6"),
        new(0, KillBase, "S8 P24 X26 P22+20 S20+8 P4+4k1"),
        new(1, Signal, "P1 A10 P18+2 P20+1 A7+6 S5+15 S23+10"),
        new(2, KillBase, "S17 A22 P0+1 A2 X8+2k4 S6+3k4 X16k3"),
        new(3, Extraction, "A15 P21 S14+3 A13 X0+2k2 S16+10 A9+20 X12+3k2", 320f),
        new(0, KillBase, "X14 S25 X8 A1 A18+2 A24+15 X7+2k4 P10+6 S9+3k2", 340f),
        new(1, KillBase, "A16 R5 S12+3 R10 A3 A25+4k2 R15+10 S8+15 B26+2k5", 360f),
        new(2, KillBase, "R14 S24 R2 S26+3 R9+1 R22+4k1 S4+3k4 P12k1 R23k2 R18+3k4", 380f),
        new(3, Extraction, "P0 P16 A21+1 S8 P7 R14+2 S20+3k5 R15+15 R10+2k2 R2+12 S26+2k6", 400f),
        new(0, KillBase, "S14 R12 R11+2 A19+3 R24+1 A6+3 A10+2k2 R9k4 A22+20 P26+8 A5+6", 420f),
        new(1, Signal, "P23 S2 R5+2 A19+1 R21 R16+2 P1+6 A7+3k3 R11+10 S6k1 R9+12 A12+10", 440f),
        new(2, KillBase, "S13 A14 R0+2 R24+1 R18+2 A2+1 R3+2 R23+20 R15+2k7 R8+10 R17+6 A21+12 B1k7", 460f),
        new(3, Extraction, "A9 R11 A12+3 R16+1 R8+1 A26+2 R0+3 R25+3k3 R14+8 R20+6 R2+10 R23+6 R22+10", 480f),
        new(0, KillBase, "R3 R18 S8+3 R26 R14+2 A2+2 R19+1 A16k4 A7+2k7 R10k1 R4+3k5 R0+3k3 A17+15 R15+8", 500f),
        new(1, KillBase, "A8 R10 R2+2 A16+1 R9 S14+2 R3+1 A17+2 A24+20 A0+20 R7+3k7 R23+20 A12k1 R4+4k5 R25+8", 520f),
        new(2, KillBase, "A13 R12 R11+1 R9+1 R1+1 R18+3 R5+1 A19+3 A7+3k3 A14+8 A6+4k7 R21+2k4 S26+6 R2+8 A3+10", 540f),
        new(3, Extraction, "S26 A24 A6+1 R7+1 S18+3 R4+1 R9 R15+2 R10+3k4 R13+15 A14k5 S25k3 A5+20 R16+4k3 B1+3k8 B22+4k8", 560f),
    ];
}
