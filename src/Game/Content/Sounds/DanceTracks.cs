/*
 * Composes two looping dance tunes in code. Each method fills a MusicSequencer with eight bars of
 * four beats, first the chords and bass bar by bar, then a melody at absolute beats, then the
 * drums, and finally renders everything into a clip. Chord and root tables are indexed by bar, so
 * they need an entry for each of the eight.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>The victory dance's own music: two loops to dance to, one funky, one for the club.</summary>
internal static class DanceTracks
{
    /// <summary>A strutting A minor funk at 112 beats a minute: slap bass, clipped chords, claps on two and four (eight bars, about 17 s).</summary>
    public static AudioClip Funk()
    {
        var s = new MusicSequencer(112f, 8, loop: true);
        // The last two bars differ in one note, 68 and then 67: the raised note leans towards the
        // A minor chord, and the lowered one softens the turn back to the start.
        int[][] chords = [[57, 60, 64, 67], [57, 60, 64, 67], [62, 65, 69, 72], [62, 65, 69, 72], [57, 60, 64, 67], [57, 60, 64, 67], [64, 68, 71, 74], [64, 67, 71, 74]];
        int[] roots = [33, 33, 38, 38, 33, 33, 40, 40];
        // Sixteenths of one bar of bass: the root, octave pops and a pickup into the next bar.
        (float Step, int Interval, float Gain)[] bass = [(0, 0, 0.36f), (3, 12, 0.26f), (6, 0, 0.3f), (7, 12, 0.24f), (10, 7, 0.28f), (12, 0, 0.3f), (14, 10, 0.24f), (15, 12, 0.26f)];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            // Steps are sixteenths, a quarter of a beat each, and the roots are raised an octave.
            // In the third bar, step 14 with interval 10 lands on beat 8 + 3.5 = 11.5 as note 38 +
            // 12 + 10 = 60.
            foreach (var (step, interval, gain) in bass) s.Note(Instruments.Bass, beat + step * 0.25f, 0.2f, roots[bar] + 12 + interval, gain);
            foreach (var off in new[] { 0.5f, 1.25f, 2.5f, 3.25f, 3.75f })
                s.Chord(Instruments.Pluck, beat + off, 0.15f, chords[bar], 0.06f, 0.8f, 0.2f);
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.05f, 0.6f);
        }
        (float Beat, float Beats, int Note)[] horns =
        [
            (14, 0.5f, 76), (14.5f, 0.5f, 79), (15, 1, 81),
            (30, 0.5f, 76), (30.5f, 0.5f, 79), (31, 0.25f, 83), (31.5f, 0.5f, 81),
        ];
        // Beats count from the start of the loop, so 14 and 30 fall in the second half of the
        // fourth and eighth bars, answering each four-bar phrase. Holding each note for 0.9 of its
        // length leaves a gap between repeats.
        foreach (var (beat, beats, note) in horns) s.Note(Instruments.Brass, beat, beats * 0.9f, note, 0.12f, 0.2f, 0.3f);
        s.Pattern(Drums.Kick(1f), "X.....x...X..x..", 0.8f, 0, 8);
        s.Pattern(Drums.Clap(), "....X.......X...", 0.45f, 0, 8, -0.1f, 0.15f);
        s.Pattern(Drums.Snare(220f), "......o..o....o.", 0.2f, 0, 8, 0.1f);
        s.Pattern(Drums.HiHat(false), "xxXxxxXxxxXxxxXx", 0.16f, 0, 8, 0.35f);
        s.Pattern(Drums.HiHat(true), "..............x.", 0.12f, 0, 8, -0.35f);
        s.Pattern(Drums.Shaker(), "x.x.x.x.x.x.x.x.", 0.08f, 4, 8, -0.5f);
        s.Hit(Drums.Crash(), 0f, 0.25f, 0.2f);
        // Beat 16 is the first beat of the fifth bar, marking the loop's second half.
        s.Hit(Drums.Crash(), 16f, 0.2f, -0.2f);
        return s.Render("dance funk", echoBeats: 0.75f, echoFeedback: 0.25f);
    }

    /// <summary>A four-on-the-floor club loop in F minor at 124 beats a minute: piano stabs, off-beat bass and open hats (eight bars, about 15 s).</summary>
    public static AudioClip Club()
    {
        var s = new MusicSequencer(124f, 8, loop: true);
        int[][] chords = [[65, 68, 72, 75], [65, 68, 72, 75], [61, 65, 68, 72], [61, 65, 68, 72], [63, 67, 70, 74], [63, 67, 70, 74], [60, 64, 67, 70], [60, 64, 67, 70]];
        int[] roots = [29, 29, 25, 25, 27, 27, 24, 24];
        for (var bar = 0; bar < 8; bar++)
        {
            var beat = bar * 4f;
            foreach (var off in new[] { 0f, 0.75f, 1.5f, 2.5f, 3.25f })
                s.Chord(Instruments.Keys, beat + off, 0.3f, chords[bar], 0.07f, 0.5f, 0.25f);
            // The half-beat offset puts each bass note between two kicks, on the same off-beats as
            // the open hats, which keeps the low end from piling up.
            for (var n = 0; n < 4; n++) s.Note(Instruments.SoftBass, beat + n + 0.5f, 0.4f, roots[bar] + 12, 0.34f);
            s.Chord(Instruments.Pad, beat, 4f, chords[bar], 0.04f, 0.7f);
        }
        (float Beat, float Beats, int Note)[] hook =
        [
            (16, 0.5f, 84), (16.75f, 0.5f, 80), (17.5f, 1f, 79), (19, 0.75f, 77),
            (24, 0.5f, 84), (24.75f, 0.5f, 87), (25.5f, 1f, 84), (27, 1f, 82),
        ];
        // The hook stays out of the first four bars: its earliest note is on beat 16.
        foreach (var (beat, beats, note) in hook) s.Note(Instruments.Pluck, beat, beats, note, 0.1f, -0.2f, 0.45f);
        s.Pattern(Drums.Kick(1.15f), "X...X...X...X...", 0.85f, 0, 8);
        s.Pattern(Drums.Clap(), "....X.......X...", 0.4f, 2, 8, 0f, 0.2f);
        s.Pattern(Drums.HiHat(true), "..X...X...X...X.", 0.14f, 0, 8, 0.3f);
        s.Pattern(Drums.HiHat(false), "x.x.x.x.x.x.x.x.", 0.1f, 0, 8, -0.3f);
        s.Pattern(Drums.Rim(), "...x.....x....x.", 0.12f, 4, 8, 0.4f);
        // The riser takes seconds, so eight beats are converted at this tempo to about 3.9 s.
        // Starting at beat 0, it peaks just as the crash lands on beat 8; move one and the other
        // must move too.
        s.Hit(Drums.Riser(s.BeatSeconds * 8f), 0f, 0.08f);
        s.Hit(Drums.Crash(), 8f, 0.22f, 0.2f);
        return s.Render("dance club", echoBeats: 0.75f, echoFeedback: 0.3f);
    }
}
