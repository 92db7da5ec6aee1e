/*
 * Holds environment 2's level table and difficulty curve in two static fields, which LevelTables
 * hands out for the number 2. A row passes its spawn codes to EnemySpawn.Parse while it is being
 * constructed, so the strings are parsed when this class is initialised and not when a level
 * starts. Position carries the level number: index 0 is level 1 and index 19 is level 20. The
 * using static directive is what lets the rows write a bare ending such as Extraction.
 */
using static OutpostStrike.Game.Content.Campaign.LevelEnding;

namespace OutpostStrike.Game.Content.Campaign;

/// <summary>
/// The harbour's twenty levels, from a few pistols and shotguns to assault, rifle and boss
/// squads that arrive on timers and after kills, each with its briefing line. Levels 2, 8, 12, 15 and 20 end at
/// the extraction, levels 4, 11 and 17 with a signal flare, level 7 with the bomb objective, the
/// rest with the victory dance.
/// </summary>
internal static class Environment2Levels
{
    /// <summary>
    /// All five values are floats, so the argument names, not the order, keep them apart. Last is
    /// about 2.3 times First, and environment 3 opens at 250, far under this 540, so the numbers
    /// drop back when a new environment begins.
    /// </summary>
    public static readonly DifficultyCurve Curve = new(First: 235f, Last: 540f, Shape: 0.8f, Surge: 50f, Boss: 900f);

    /// <summary>
    /// A row has no number of its own, so inserting or moving one renumbers the levels after it.
    /// Each row opens with two plain codes before any code with a + or k part. The mix shifts with
    /// the level: A codes first appear in level 6, R codes in level 10, and X codes are gone after
    /// level 9.
    /// </summary>
    public static readonly LevelRow[] Rows =
    [
        new(KillBase, "P25 P12 P21+8",
            "Smugglers on the pier. Clean out the first row of containers."),
        new(Extraction, "P23 P12 P1+10 S14+8",
            "Cut through the yard and reach the boat at the quay."),
        new(KillBase, "P7 X16 S21+3 X20k3 P26+4k2",
            "Shotgunners hide between the stacks. Check every aisle."),
        new(Signal, "P17 P10 X1+1 S7k1 P23+2k1",
            "Take the crane yard and signal the patrol boat."),
        new(Item, "S14 S7 S9 X21+12 P11+3k3 S6+2k1",
            "Shipping papers lie somewhere on the pier. Grab them, then finish the crew."),
        new(KillBase, "P19 P11 X25+2 A3+1 X6+3k4 A20+20 P10+8",
            "A squad holds the container tops. Flush them down."),
        new(Bomb, "P18 P5 S23+1 A26 A15+2k2 A4+6 X21+6",
            "Carry the charge to their cargo and blow it before it sails."),
        new(Extraction, "A17 A14 P0+1 X13+3 A8+8 A18+4k4 A2+8 S21k2",
            "The harbour alarm is up. Fight to the extraction point."),
        new(KillBase, "A1 X14 A26+3 A21+3 A10+3 S17+3k1 S20+8 S23+10 P12+15",
            "Assault teams move along the quay. Meet them head on."),
        new(KillBase, "P3 R21 R24+1 S8+1 A7 A11+20 A14+2k2 S16+4k2 B4k5",
            "Their boss inspects the cargo under a rifleman's eye. Take him."),
        new(Signal, "P24 A10 R9+3 A25+2 A6+1 S4+10 R20+2k3 P12+10 A0+20 P17+12",
            "Clear the loading docks and fire the flare for the coast guard."),
        new(Extraction, "S24 R25 P13+1 A16+2 A9+2 R11+1 S8+2k3 P0+15 R23+12 R26+3k4 R3k2",
            "They are sealing the gates. Break out to the pick-up."),
        new(KillBase, "S24 P2 P11+2 P7+1 A23+2 P5 P1+20 R22+6 A14+4k5 A8+8 A16+2k2",
            "Night shift: armed crews load crates under the lamps."),
        new(KillBase, "S11 A22 A25+2 R16+1 R0 R18+2 A4+15 R24k4 A3+4k5 A20+12 R9+2k2 A14+2k3",
            "Riflemen on the stacks, assault squads below. Divide and win."),
        new(Extraction, "R17 R11 S1+3 S20+2 A2+3 R8+1 S14 S21+3k6 S25+4k5 R5k2 A18+8 R3+4k3 B23k7",
            "A new boss and his guard hold the quay. Clear the way to the boat."),
        new(KillBase, "A12 R14 S19+2 A23+1 R9 A20+3 R13+3 R11+4k1 R7+2k3 R17+6 R24k1 A0+4k7 S2+10",
            "Marksmen watch every aisle. Clear the yard row by row."),
        new(Signal, "A16 A9 A25+3 A20 R26+2 R14+1 R23+3 A18+6 R3+6 A17+2k4 A22+2k7 R0+2k4 R6+12 R1+3k2",
            "Hold the pier and signal the fleet."),
        new(KillBase, "A7 R18 R21 R5 R24+3 S20+1 R17 R14+3 R4+15 R19+4k3 R26+6 A6+6 S3+12 R11+4k4 R0+3k6",
            "Reinforcements land from the sea. Push them back."),
        new(KillBase, "R24 A7 R8+1 R20+1 S6+1 R26+2 A21+1 A19+2 R11+6 S5+15 S18+2k1 A15k7 R2+4k2 A10k1 A1+15",
            "Every crane hides a sniper. Keep low and keep moving."),
        new(Extraction, "R10 A21 A20 R7+3 R25+2 R16+1 R26+2 S12+1 S1+6 S11+6 S13+2k4 R5+20 R19+2k8 S18k6 B14+4k8 B3+2k8",
            "The whole yard is up in arms, led by two bosses. Fight through to the boat."),
    ];
}
