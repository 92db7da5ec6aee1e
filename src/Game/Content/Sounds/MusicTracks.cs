/*
 * Writes the game's music as note and drum lists in code. Each method makes one MusicSequencer
 * with a tempo and a bar count, lays chords, bass, melody and drums into it, and calls Render last
 * to get the clip. Positions and lengths are in beats, four to a bar, so bar b starts at beat b *
 * 4, and pitches are MIDI note numbers, where 69 is 440 Hz. The menu, loadout and battle themes
 * cover beats 0 to 32 and loop, while the two result stingers are one bar plus a tail.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>The game's music: looping themes for the menus and the battles, and the result stingers.</summary>
internal static class MusicTracks
{
    /// <summary>Main menu: a confident D minor march at 112 beats a minute, eight bars (about 17 s).</summary>
    public static AudioClip MainMenu()
    {
        var s = new MusicSequencer(112f, 8, loop: true);
        // Read by bar together with roots, so both need an entry for each of the eight bars. The
        // last chord, 61-64-69 over 33, is A major: its C sharp pulls back to the D minor of bar
        // 0, which hides the loop join.
        int[][] chords = [[62, 65, 69], [58, 62, 65], [60, 65, 69], [60, 64, 67], [62, 65, 69], [58, 62, 65], [60, 64, 67], [61, 64, 69]];
        int[] roots = [38, 34, 41, 36, 38, 34, 36, 33];
        int[] bassFigure = [0, 0, 12, 0, 0, 0, 12, 7];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.16f, 0.6f);
            // Eighth notes held for 0.42 of a beat, so a small gap parts each from the next. In
            // bar 0 the root 38 gives 38, 38, 50, 38, 38, 38, 50, 45.
            for (var e = 0; e < 8; e++) s.Note(Instruments.Bass, beat + e * 0.5f, 0.42f, roots[bar] + bassFigure[e], 0.3f);
            // The pluck enters only in the second half, to lift it. Sixteen steps over three chord
            // tones run across the beat, and the figure restarts on the lowest tone in each bar
            // because n does.
            if (bar >= 4)
                for (var n = 0; n < 16; n++) s.Note(Instruments.Pluck, beat + n * 0.25f, 0.2f, chords[bar][n % 3] + 12, 0.08f, n % 2 == 0 ? -0.5f : 0.5f, 0.4f);
        }
        // The motif: a call in bars 1-4, a rising answer in 5-8 that leads back to the top.
        (float Beat, float Beats, int Note)[] lead =
        [
            (0, 1.5f, 74), (1.5f, 0.5f, 69), (2, 1, 74), (3, 1, 76),
            (4, 1.5f, 77), (5.5f, 0.5f, 76), (6, 1, 74), (7, 1, 70),
            (8, 1.5f, 72), (9.5f, 0.5f, 77), (10, 2, 81),
            (12, 1.5f, 79), (13.5f, 0.5f, 76), (14, 2, 72),
            (16, 1.5f, 74), (17.5f, 0.5f, 69), (18, 1, 74), (19, 1, 77),
            (20, 2, 81), (22, 1, 79), (23, 1, 77),
            (24, 1.5f, 76), (25.5f, 0.5f, 77), (26, 2, 79),
            (28, 2, 76), (30, 1, 73), (31, 1, 69),
        ];
        // Notes sound for 92% of their written length so that neighbours stay apart. The last one,
        // at beat 31, ends at 31.92, just before the loop point.
        foreach (var (beat, beats, note) in lead) s.Note(Instruments.Brass, beat, beats * 0.92f, note, 0.2f, 0.1f, 0.35f);
        var kick = Drums.Kick();
        s.Pattern(kick, "X.....x.X.x.....", 0.9f, 0, 7);
        // The last bar leaves out the kick on step 10, which is beat 30.5, to make room for the
        // tom fill that starts at beat 30.
        s.Pattern(kick, "X.....x.X.......", 0.9f, 7, 8);
        s.Pattern(Drums.Snare(), "....X.......X...", 0.55f, 0, 8, 0.05f, 0.15f);
        s.Pattern(Drums.HiHat(false), "x.o.x.o.x.o.x.oo", 0.22f, 0, 8, 0.35f);
        s.Pattern(Drums.HiHat(true), "..............x.", 0.12f, 0, 8, 0.35f);
        var crash = Drums.Crash();
        s.Hit(crash, 0f, 0.35f, -0.3f);
        // Beat 16 is the start of bar 4, where the pluck enters and the lead begins its answer, so
        // a softer crash on the other side marks the turn.
        s.Hit(crash, 16f, 0.3f, 0.3f);
        var toms = new[] { Drums.Tom(180f), Drums.Tom(130f), Drums.Tom(95f) };
        // Integer division deals eight hits to three toms as 3, 3 and 2 (n * 3 / 8 gives 0, 0, 0,
        // 1, 1, 1, 2, 2). The pan moves from 0.4 to -0.3 as the pitch falls.
        for (var n = 0; n < 8; n++) s.Hit(toms[n * 3 / 8], 30f + n * 0.25f, 0.45f, 0.4f - n * 0.1f);
        // Four beats long from beat 28, so it peaks at beat 32, where the loop starts over. Taking
        // the length from BeatSeconds keeps that true if the tempo changes.
        s.Hit(Drums.Riser(s.BeatSeconds * 4f), 28f, 0.12f);
        return s.Render("main menu theme");
    }

    /// <summary>Loadout and store: a calm F major groove at 88 beats a minute, eight bars (about 22 s).</summary>
    public static AudioClip Loadout()
    {
        var s = new MusicSequencer(88f, 8, loop: true);
        // Four notes in each chord, because the arpeggio below reads index 3. The voicings stay
        // close together: from the first chord to the second only one note moves, 65 to 67.
        int[][] chords = [[57, 60, 64, 65], [57, 60, 64, 67], [57, 60, 62, 65], [58, 62, 65, 69], [57, 60, 64, 65], [57, 60, 64, 67], [58, 62, 65, 69], [55, 60, 64, 67]];
        int[] roots = [41, 45, 38, 34, 41, 45, 34, 36];
        // Positions within the chord, not pitches. With the octave added, bar 0 plays 69, 72, 76,
        // 77, 76, 72, 76, 77.
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.09f, 0.7f);
            s.Note(Instruments.SoftBass, beat, 1.5f, roots[bar], 0.45f);
            // Root, fifth and octave: bar 0 plays 41, 48 and 53. The bass rests from beat 1.5 to
            // 2.5, and the octave ends exactly on the bar line.
            s.Note(Instruments.SoftBass, beat + 2.5f, 1f, roots[bar] + 7, 0.35f);
            s.Note(Instruments.SoftBass, beat + 3.5f, 0.5f, roots[bar] + 12, 0.3f);
            for (var e = 0; e < 8; e++)
                s.Note(Instruments.Keys, beat + e * 0.5f, 0.4f, chords[bar][arpeggio[e]] + 12, 0.14f, e % 2 == 0 ? -0.4f : 0.4f, 0.5f);
        }
        (float Beat, float Beats, int Note)[] melody =
        [
            (16, 1, 81), (17, 1, 79), (18, 2, 77),
            (20, 1, 76), (21, 1, 77), (22, 2, 79),
            (24, 1.5f, 77), (25.5f, 0.5f, 76), (26, 2, 74),
            (28, 1, 76), (29, 1, 79), (30, 2, 76),
        ];
        // The melody starts at beat 16, so the first four bars are backing alone and the loop has
        // a quiet half and a sung half.
        foreach (var (beat, beats, note) in melody) s.Note(Instruments.Keys, beat, beats, note, 0.2f, 0f, 0.5f);
        s.Pattern(Drums.Kick(0.7f, 50f), "X.........X.....", 0.6f, 0, 8);
        s.Pattern(Drums.Rim(), "....x.......x..o", 0.35f, 0, 8, -0.2f, 0.2f);
        s.Pattern(Drums.Shaker(), "oxoxoxoxoxoxoxox", 0.18f, 0, 8, 0.4f);
        return s.Render("loadout theme", echoBeats: 0.75f, echoFeedback: 0.4f);
    }

    /// <summary>First battle loop: a driving E minor pulse at 128 beats a minute, eight bars (15 s).</summary>
    public static AudioClip BattleDrive()
    {
        var s = new MusicSequencer(128f, 8, loop: true);
        int[][] chords = [[64, 67, 71], [64, 67, 71], [64, 67, 72], [64, 67, 72], [60, 64, 69], [60, 64, 69], [63, 66, 71], [63, 66, 71]];
        // Roots and chords change every two bars. The values lie an octave below what is played,
        // as the bass line adds 12: 28 sounds as 40.
        int[] roots = [28, 28, 24, 24, 33, 33, 35, 35];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.1f, 0.6f);
            for (var n = 0; n < 16; n++)
            {
                // Steps 6 and 14 jump an octave, once in each half of the bar, so that sixteen
                // equal steps on one root do not turn into a drone.
                var octave = n is 6 or 14 ? 12 : 0;
                s.Note(Instruments.Bass, beat + n * 0.25f, 0.2f, roots[bar] + 12 + octave, n % 4 == 0 ? 0.32f : 0.22f);
            }
            // All four stabs fall between whole beats, where the kick below does not play, so the
            // two interlock instead of masking each other.
            foreach (var off in new[] { 0.5f, 1.5f, 2.75f, 3.5f })
                s.Chord(Instruments.Stab, beat + off, 0.2f, chords[bar], 0.07f, 0.7f, 0.3f);
        }
        (float Beat, float Beats, int Note)[] motif =
        [
            (16, 0.5f, 64), (16.75f, 0.5f, 67), (17.5f, 1, 66), (19, 1, 64),
            (20, 0.5f, 69), (20.75f, 0.5f, 67), (21.5f, 1, 66), (23, 1, 64),
            (24, 0.5f, 71), (24.75f, 0.5f, 72), (25.5f, 1, 71), (27, 1, 69),
            (28, 1.5f, 71), (29.5f, 1.5f, 70), (31, 1, 71),
        ];
        foreach (var (beat, beats, note) in motif) s.Note(Instruments.Brass, beat, beats * 0.9f, note, 0.13f, -0.15f, 0.4f);
        var kick = Drums.Kick(1.1f);
        s.Pattern(kick, "X...X...X...X...", 0.85f, 0, 8);
        s.Pattern(Drums.Clap(), "....X.......X...", 0.4f, 0, 8, -0.1f, 0.2f);
        s.Pattern(Drums.Snare(210f), "....X.......X..o", 0.4f, 0, 8, 0.1f);
        s.Pattern(Drums.HiHat(false), "xoXoxoXoxoXoxoXo", 0.2f, 0, 8, 0.4f);
        s.Pattern(Drums.HiHat(true), "..x...x...x...x.", 0.1f, 0, 8, -0.4f);
        s.Hit(Drums.Crash(), 0f, 0.3f, 0.2f);
        var toms = new[] { Drums.Tom(160f), Drums.Tom(110f) };
        // Three hits on the higher tom at the right, then three on the lower at the left, from
        // beat 30.5 to 31.75, so the fill ends one step before the loop restarts.
        for (var n = 0; n < 6; n++) s.Hit(toms[n / 3], 30.5f + n * 0.25f, 0.4f, n < 3 ? 0.3f : -0.3f);
        s.Hit(Drums.Riser(s.BeatSeconds * 8f), 24f, 0.1f);
        return s.Render("battle loop drive", echoBeats: 0.75f, echoFeedback: 0.3f);
    }

    /// <summary>Second battle loop: a half-time C minor with war drums at 140 beats a minute, eight bars (about 14 s).</summary>
    public static AudioClip BattleWarDrums()
    {
        var s = new MusicSequencer(140f, 8, loop: true);
        // The final chord, 55-59-62 over 31, is G major. Its B natural leads back to the C minor
        // of bar 0 when the loop wraps.
        int[][] chords = [[60, 63, 67], [60, 63, 67], [56, 60, 63], [56, 60, 63], [55, 58, 63], [55, 58, 63], [58, 62, 65], [55, 59, 62]];
        int[] roots = [36, 36, 32, 32, 39, 39, 34, 31];
        int[] arp = [0, 1, 2, 1, 0, 2, 1, 2];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.11f, 0.6f);
            for (var e = 0; e < 8; e++) s.Note(Instruments.Bass, beat + e * 0.5f, 0.3f, roots[bar] + (e == 7 ? 12 : 0), e % 2 == 0 ? 0.32f : 0.22f);
            // The same eight-step figure is played twice a bar, the second time an octave up: bar
            // 0 opens 60, 63, 67, 63 and its second half 72, 75, 79, 75. The sine sways the pan
            // within 0.6 of the centre, about twice a bar.
            for (var n = 0; n < 16; n++)
                s.Note(Instruments.Pluck, beat + n * 0.25f, 0.18f, chords[bar][arp[n % 8]] + (n >= 8 ? 12 : 0), 0.07f, MathF.Sin(n * 0.8f) * 0.6f, 0.35f);
        }
        var low = Drums.Tom(70f, 1f);
        var mid = Drums.Tom(105f, 0.5f);
        // This string and the next have 32 steps, twice the 16 of the other patterns, so the drum
        // phrase takes longer to repeat. Keep the two equal in length, or they drift apart.
        s.Pattern(low, "X.....x...X.....X.....x.x.X..x..", 0.6f, 0, 8, -0.2f);
        s.Pattern(mid, "......X.......x.......X.....xxXx", 0.35f, 0, 8, 0.25f);
        s.Pattern(Drums.Kick(1f, 42f), "X.........X.....", 0.7f, 0, 8);
        // One snare a bar, on step 8, gives the half-time feel although the tempo is 140.
        s.Pattern(Drums.Snare(180f, 1.2f), "........X.......", 0.6f, 0, 8, 0f, 0.25f);
        s.Pattern(Drums.HiHat(false), "x.xox.xox.xox.xo", 0.18f, 0, 8, 0.45f);
        s.Hit(Drums.Crash(), 0f, 0.3f, -0.2f);
        s.Hit(Drums.Crash(), 16f, 0.22f, 0.2f);
        return s.Render("battle loop war drums", echoBeats: 0.5f, echoFeedback: 0.3f);
    }

    /// <summary>Victory: a rising D major fanfare on a drum roll and a cymbal (about 3.5 s).</summary>
    public static AudioClip Victory()
    {
        var s = new MusicSequencer(120f, 1, loop: false, tailSeconds: 1.6f);
        // Three pickup notes a third of a beat apart climb 62, 66, 69, and the chord on beat 1
        // completes them with 74.
        s.Note(Instruments.Brass, 0f, 0.3f, 62, 0.22f, -0.2f, 0.3f);
        s.Note(Instruments.Brass, 0.33f, 0.3f, 66, 0.22f, 0f, 0.3f);
        s.Note(Instruments.Brass, 0.66f, 0.3f, 69, 0.22f, 0.2f, 0.3f);
        s.Chord(Instruments.Brass, 1f, 2.8f, [62, 66, 69, 74], 0.2f, 0.5f, 0.3f);
        s.Chord(Instruments.Pad, 1f, 2.8f, [50, 57, 62, 66], 0.16f, 0.7f);
        s.Note(Instruments.Bass, 1f, 2.5f, 38, 0.35f);
        var snare = Drums.Snare(200f, 0.6f);
        // Eight hits an eighth of a beat apart, growing from 0.15 to 0.43. The last falls at beat
        // 0.875, so the roll runs straight into the chord, kick and crash on beat 1.
        for (var n = 0; n < 8; n++) s.Hit(snare, n * 0.125f, 0.15f + n * 0.04f, 0.1f);
        s.Hit(Drums.Kick(1.2f), 1f, 0.9f);
        s.Hit(Drums.Crash(), 1f, 0.5f);
        s.Hit(Drums.Tom(90f, 1f), 1f, 0.5f);
        return s.Render("victory stinger", echoBeats: 0.5f, echoFeedback: 0.3f);
    }

    /// <summary>Defeat: a falling D minor line that sinks onto a low boom (about 3.7 s).</summary>
    public static AudioClip Defeat()
    {
        var s = new MusicSequencer(84f, 1, loop: false, tailSeconds: 0.9f);
        (float Beat, int Note, int[] Chord)[] steps = [(0f, 69, [57, 62, 65]), (0.75f, 67, [55, 58, 62]), (1.5f, 65, [53, 57, 62]), (2.25f, 64, [52, 57, 61])];
        // Four steps of 0.75 beats end exactly at beat 3, where the closing chord enters. The top
        // line falls 69, 67, 65, 64 and settles on 62.
        foreach (var (beat, note, chord) in steps)
        {
            s.Note(Instruments.Brass, beat, 0.7f, note, 0.18f, 0f, 0.35f);
            s.Chord(Instruments.Pad, beat, 0.75f, chord, 0.1f, 0.6f);
        }
        // This chord lasts until beat 4.8, past the single bar of four beats. The extra 0.8 beats
        // are about 0.57 s at this tempo and fit in the 0.9 s tail, so shorten the tail with care.
        s.Chord(Instruments.Pad, 3f, 1.8f, [50, 53, 57, 62], 0.16f, 0.7f);
        s.Note(Instruments.Brass, 3f, 1.6f, 62, 0.16f, 0f, 0.35f);
        s.Note(Instruments.Bass, 3f, 1.6f, 26, 0.45f);
        s.Hit(Drums.Tom(55f, 1.5f), 3f, 0.8f);
        s.Hit(Drums.Kick(0.8f, 38f), 3f, 0.7f);
        return s.Render("defeat stinger", echoBeats: 0.75f, echoFeedback: 0.35f);
    }
}
