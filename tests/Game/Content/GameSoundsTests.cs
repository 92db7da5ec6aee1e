/*
 * Tests the audio that GameSounds puts into a sound facade: that no field is left empty, that
 * levels are audible and within range, that loops join and that no sound appears twice. The
 * facade's clip fields are found by reflection and flattened into named clips, so most checks
 * follow the facade as fields are added. Loudness and seams are computed from the raw samples,
 * without playing anything. Only the voice line tests open an engine.
 */
using System.Reflection;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

public class GameSoundsTests
{
    /// <summary>
    /// Only public instance fields of exactly these two types are seen; a clip held in an array or
    /// a property would escape the tests below.
    /// </summary>
    private static readonly FieldInfo[] ClipFields = typeof(SoundHandlerScript).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioClip) || f.FieldType == typeof(List<AudioClip>)).ToArray();

    private static SoundHandlerScript Filled()
    {
        var facade = new SoundHandlerScript();
        GameSounds.Fill(facade);
        return facade;
    }

    /// <summary>
    /// Empty fields are passed over silently, so a test that must notice them has to look at the
    /// fields themselves. List entries are named by index, as in dieSFX[0].
    /// </summary>
    private static IEnumerable<(string Where, AudioClip Clip)> AllClips(SoundHandlerScript facade)
    {
        foreach (var field in ClipFields)
        {
            if (field.GetValue(facade) is AudioClip clip) yield return (field.Name, clip);
            else if (field.GetValue(facade) is List<AudioClip> list)
                for (var i = 0; i < list.Count; i++) yield return ($"{field.Name}[{i}]", list[i]);
        }
    }

    /// <summary>
    /// Returns the largest absolute sample and the root of the mean square. Samples of 0.5 and -0.5
    /// give 0.5 for both.
    /// </summary>
    private static (float Peak, double Rms) Level(AudioClip clip)
    {
        var peak = 0f;
        var energy = 0.0;
        foreach (var step in clip.Pcm)
        {
            var s = step * AudioClip.SampleStep;
            peak = Math.Max(peak, Math.Abs(s));
            energy += s * s;
        }
        // The divisor is at least one, so a clip without samples gives zero instead of a division
        // by zero.
        return (peak, Math.Sqrt(energy / Math.Max(1, clip.Pcm.Length)));
    }

    [Fact]
    public void Every_clip_and_list_of_the_facade_is_filled_with_audible_sound_that_does_not_clip()
    {
        var facade = Filled();
        Assert.NotEmpty(ClipFields);
        foreach (var field in ClipFields)
        {
            var value = field.GetValue(facade);
            // Both patterns fail on null, and the second also on an empty list. This must be
            // checked here because AllClips skips such fields.
            Assert.True(value is AudioClip || value is List<AudioClip> { Count: > 0 }, $"{field.Name} is empty");
        }
        foreach (var (where, clip) in AllClips(facade))
        {
            var (peak, rms) = Level(clip);
            Assert.True(rms > 0.02, $"{where} ({clip.name}) is nearly silent: RMS {rms:0.0000}");
            Assert.True(peak <= 1f, $"{where} ({clip.name}) peaks at {peak}");
            Assert.InRange(clip.length, 0.02f, 30f);
        }
    }

    [Theory]
    [InlineData(nameof(SoundHandlerScript.buttonClicks), 3)]
    [InlineData(nameof(SoundHandlerScript.apperingSFX), 2)]
    [InlineData(nameof(SoundHandlerScript.dieSFX), 3)]
    [InlineData(nameof(SoundHandlerScript.weaponFireSfx), 8)]
    [InlineData(nameof(SoundHandlerScript.weaponType), 6)]
    [InlineData(nameof(SoundHandlerScript.pistolReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.RifleReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.SMGReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.ShotgunReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.SniperReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.RPGReadySFX), 2)]
    [InlineData(nameof(SoundHandlerScript.gameplayBG), 2)]
    [InlineData(nameof(SoundHandlerScript.missionCompleteFailedClips), 2)]
    [InlineData(nameof(SoundHandlerScript.atStartVO), 3)]
    [InlineData(nameof(SoundHandlerScript.hitCompanionMembersVO), 3)]
    [InlineData(nameof(SoundHandlerScript.hitEnemyMembersVO), 3)]
    public void Lists_hold_the_entries_their_callers_ask_for(string field, int atLeast)
    {
        // The counts are minimums, so a longer list passes. The names come from nameof, which
        // turns a renamed field into a compile error rather than a failed lookup here.
        var list = (List<AudioClip>)typeof(SoundHandlerScript).GetField(field)!.GetValue(Filled())!;
        Assert.True(list.Count >= atLeast, $"{field} has {list.Count} entries, wants {atLeast}");
    }

    [Fact]
    public void No_two_entries_are_the_same_sound()
    {
        var seen = new List<(string Where, AudioClip Clip)>();
        foreach (var (where, clip) in AllClips(Filled()))
        {
            // Each clip is compared with those before it, so a pair is tested once: first for
            // being one object, then for equal samples in two objects.
            foreach (var (other, earlier) in seen)
            {
                Assert.False(ReferenceEquals(clip, earlier), $"{where} and {other} share one clip");
                Assert.False(clip.Pcm.SequenceEqual(earlier.Pcm), $"{where} and {other} hold the same samples");
            }
            seen.Add((where, clip));
        }
    }

    [Fact]
    public void Music_loops_are_stereo_and_join_without_a_click()
    {
        var facade = Filled();
        Assert.InRange(facade.mmBG!.length, 16f, 24f);
        foreach (var loop in new[] { facade.mmBG, facade.LWSBG!, facade.gameplayBG[0], facade.gameplayBG[1] })
        {
            Assert.Equal(2, loop.channels);
            var length = loop.Pcm.Length;
            for (var channel = 0; channel < 2; channel++)
            {
                var steps = 0.0;
                // The two channels alternate in Pcm, so neighbours in one channel lie two apart.
                // With eight values, channel 1 takes the steps 1 to 3, 3 to 5 and 5 to 7: three
                // steps for four samples, hence the divisor below.
                for (var i = 2 + channel; i < length; i += 2) steps += Math.Abs(loop.Sample(i) - loop.Sample(i - 2));
                var meanStep = steps / (loop.samples - 1);
                // Looping puts the channel's last value next to its first, which in the same
                // example are indices 7 and 1.
                var seam = Math.Abs(loop.Sample(channel) - loop.Sample(length - 2 + channel));
                // The jump is judged against the loop's own movement, so a lively loop may have a
                // larger one than a quiet loop.
                Assert.True(seam <= 2 * meanStep, $"{loop.name} jumps {seam:0.0000} at its seam (mean step {meanStep:0.0000})");
            }
        }
    }

    [Fact]
    public void Result_stingers_are_short_and_end_in_silence()
    {
        foreach (var stinger in Filled().missionCompleteFailedClips)
        {
            Assert.InRange(stinger.length, 2f, 4f);
            Assert.Equal(0f, stinger.Sample(stinger.Pcm.Length - 1), 3);
        }
    }

    [Fact]
    public void Every_facade_gets_the_same_clips_in_lists_of_its_own()
    {
        var first = Filled();
        var second = Filled();
        Assert.Same(first.mmBG, second.mmBG);
        Assert.Same(first.dieSFX[0], second.dieSFX[0]);
        // Clearing one facade's list must touch neither the second facade nor one filled
        // afterwards, so the lists cannot be shared with the source they are filled from.
        first.dieSFX.Clear();
        Assert.NotEmpty(second.dieSFX);
        Assert.NotEmpty(Filled().dieSFX);
    }

    [Fact]
    public void A_missing_voice_line_is_logged_and_plays_a_radio_blip()
    {
        using var t = new TestEngine();
        var clip = GameSounds.VoiceLine("no_such_line");
        // The fallback must be a real sound: silence would pass unnoticed in play.
        Assert.True(Level(clip).Rms > 0.02);
        Assert.Contains(t.Engine.Log.Recent, line => line.Contains("no_such_line", StringComparison.Ordinal));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void The_briefing_line_loads_from_its_file()
    {
        using var t = new TestEngine();
        var clip = GameSounds.VoiceLine("briefing");
        Assert.Equal("briefing", clip.name);
        Assert.InRange(clip.length, 1f, 10f);
    }
}
