/*
 * Checks the software mixer and the sources and listener that feed it, by measuring the sound it
 * produces. Tests place a listener and sources in a TestEngine, then call Rms, which pulls buffers
 * from the mixer and so also moves playback forward. Time therefore passes by mixing, except in
 * the test without an output, which steps the engine. Expected levels rest on the RMS of a sine
 * being its amplitude divided by the square root of 2.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Audio;

public class MixerTests
{
    private const int Buffer = 735; // one 1/60 s frame at 44.1 kHz

    private static AudioClip Sine(float hertz, float seconds, float amplitude) =>
        ClipSynth.ToClip($"sine{hertz}", ClipSynth.Tone(hertz, seconds, amplitude));

    private static AudioSource Source(AudioClip? clip = null, Vector3 position = default)
    {
        var go = new GameObject("speaker");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        // Turned off so that a source sounds only once the test starts it.
        source.playOnAwake = false;
        source.clip = clip;
        return source;
    }

    private static AudioListener Listener() => new GameObject("ears").AddComponent<AudioListener>();

    /// <summary>Mixes <paramref name="seconds"/> and returns the RMS of the left and right channels.</summary>
    private static (double Left, double Right) Rms(AudioMixer mixer, double seconds)
    {
        var buffer = new float[Buffer * 2];
        double left = 0, right = 0;
        var frames = 0;
        // Only whole buffers are mixed, so the time is rounded up: 0.49 s is 21609 frames, which
        // takes 30 buffers or 0.5 s. Times near the end of a clip must allow for this.
        for (var mixed = 0; mixed < seconds * AudioMixer.SampleRate; mixed += Buffer)
        {
            mixer.Mix(buffer);
            for (var i = 0; i < Buffer; i++)
            {
                left += buffer[i * 2] * (double)buffer[i * 2];
                right += buffer[i * 2 + 1] * (double)buffer[i * 2 + 1];
            }
            frames += Buffer;
        }
        return (Math.Sqrt(left / frames), Math.Sqrt(right / frames));
    }

    /// <summary>
    /// Looked up through the current engine at each use, so a test has to create its TestEngine
    /// first.
    /// </summary>
    private static AudioMixer Mixer => Engine.Current.GetSystem<AudioMixer>();

    [Fact]
    public void A_one_shot_sounds_for_its_length_then_ends()
    {
        using var t = new TestEngine();
        Listener();
        var source = Source();
        source.PlayOneShot(Sine(440f, 0.5f, 0.5f), 0.8f);
        Assert.True(source.isPlaying);
        var (left, right) = Rms(Mixer, 0.49);
        // Amplitude 0.5 at volume 0.8 gives 0.4, an RMS of about 0.283.
        Assert.Equal(0.4 / Math.Sqrt(2), left, 2);
        Assert.Equal(left, right, 6);
        Rms(Mixer, 0.05);
        Assert.False(source.isPlaying);
        Assert.Equal((0.0, 0.0), Rms(Mixer, 0.1));
    }

    [Fact]
    public void A_looping_clip_and_a_one_shot_add_their_energy()
    {
        using var t = new TestEngine();
        Listener();
        // 0.1 s holds 22 whole cycles of 220 Hz, so the loop joins without a jump that would
        // disturb the level.
        var music = Source(Sine(220f, 0.1f, 0.3f));
        music.loop = true;
        music.Play();
        var effects = Source();
        effects.PlayOneShot(Sine(660f, 1f, 0.4f));

        var (both, _) = Rms(Mixer, 0.9);
        // Tones of different pitch add by energy, not amplitude: the root of (0.09 + 0.16) / 2 is
        // about 0.354.
        Assert.Equal(Math.Sqrt((0.3 * 0.3 + 0.4 * 0.4) / 2), both, 2);
        Rms(Mixer, 0.2);
        var (loopOnly, _) = Rms(Mixer, 2.0);
        Assert.Equal(0.3 / Math.Sqrt(2), loopOnly, 2);
        Assert.True(music.isPlaying);
        Assert.InRange(music.time, 0f, 0.1f);
    }

    [Theory]
    [InlineData("master volume 0")]
    [InlineData("listener paused")]
    [InlineData("listener disabled")]
    [InlineData("no listener")]
    [InlineData("source muted")]
    public void Silence_when_the_listener_or_source_is_switched_off(string switchOff)
    {
        using var t = new TestEngine();
        var listener = Listener();
        var source = Source(Sine(440f, 1f, 0.5f));
        source.loop = true;
        source.Play();
        switch (switchOff)
        {
            case "master volume 0": AudioListener.volume = 0f; break;
            case "listener paused": AudioListener.pause = true; break;
            case "listener disabled": listener.enabled = false; break;
            // The step lets the destruction take effect before the mixer is measured.
            case "no listener": EngineObject.Destroy(listener.gameObject); t.Step(); break;
            case "source muted": source.mute = true; break;
        }
        Assert.Equal((0.0, 0.0), Rms(Mixer, 0.2));
        // Being inaudible must not end playback.
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void A_farther_spatial_source_is_quieter_and_a_source_on_the_right_is_panned_right()
    {
        using var t = new TestEngine();
        Listener();
        var clip = Sine(440f, 5f, 0.5f);
        (double Left, double Right) Heard(Vector3 at, float blend)
        {
            var s = Source(clip, at);
            s.spatialBlend = blend;
            s.minDistance = 1f;
            s.Play();
            var rms = Rms(Mixer, 0.1);
            // Stopped so that this source does not sound in the next measurement.
            s.Stop();
            return rms;
        }

        var near = Heard(new Vector3(0, 0, 2), 1f);
        var far = Heard(new Vector3(0, 0, 8), 1f);
        // Level falls with distance beyond the minimum of 1, so going from 2 to 8 makes it a
        // quarter.
        Assert.Equal(near.Left / 4, far.Left, 3);
        Assert.Equal(near.Left, near.Right, 6);

        var right = Heard(new Vector3(4, 0, 0), 1f);
        Assert.True(right.Left < 0.01 * right.Right, $"{right.Left} vs {right.Right}");
        var flat = Heard(new Vector3(40, 0, 0), 0f);
        Assert.Equal(flat.Left, flat.Right, 6);
        // With a blend of 0 the position is ignored, and 40 units away the source keeps its full
        // level.
        Assert.Equal(0.5 / Math.Sqrt(2), flat.Left, 2);
    }

    [Fact]
    public void Linear_rolloff_is_silent_beyond_the_maximum_distance()
    {
        using var t = new TestEngine();
        Listener();
        var s = Source(Sine(440f, 5f, 0.5f), new Vector3(0, 0, 30));
        s.spatialBlend = 1f;
        s.rolloffMode = AudioRolloffMode.Linear;
        s.maxDistance = 20f;
        s.Play();
        Assert.Equal((0.0, 0.0), Rms(Mixer, 0.1));
    }

    [Fact]
    public void Pitch_two_plays_twice_as_fast()
    {
        using var t = new TestEngine();
        Listener();
        var source = Source();
        source.pitch = 2f;
        source.PlayOneShot(Sine(440f, 0.4f, 0.5f));
        // At pitch two the clip lasts 0.2 s, or 8820 frames, and rounding up to 12 buffers mixes
        // just that many. The source must still count as playing here and end during the next mix.
        Rms(Mixer, 0.19);
        Assert.True(source.isPlaying);
        Rms(Mixer, 0.03);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Past_the_voice_limit_the_quietest_voice_gives_way()
    {
        using var t = new TestEngine();
        Listener();
        Mixer.VoiceLimit = 3;
        var clip = Sine(440f, 2f, 0.1f);
        var loud = Source();
        var quiet = Source();
        loud.PlayOneShot(clip, 1f);
        quiet.PlayOneShot(clip, 0.2f);
        loud.PlayOneShot(clip, 1f);
        var late = Source();
        // This fourth voice exceeds the limit, and the one at volume 0.2 has to make room.
        late.PlayOneShot(clip, 1f);
        Assert.Equal(3, Mixer.ActiveVoices);
        Assert.False(quiet.isPlaying);
        Assert.True(late.isPlaying);

        var last = Source();
        last.PlayOneShot(clip, 1f);
        Assert.Equal(3, Mixer.ActiveVoices);
        // The voices are now equally loud and one more has to go. All three sources can still be
        // playing only if it is one of the two that "loud" holds.
        Assert.True(last.isPlaying && late.isPlaying && loud.isPlaying);
    }

    [Fact]
    public void Stop_silences_one_shots_and_pause_holds_the_place()
    {
        using var t = new TestEngine();
        Listener();
        var source = Source(Sine(440f, 1f, 0.5f));
        source.Play();
        source.PlayOneShot(Sine(880f, 1f, 0.5f));
        Rms(Mixer, 0.2);
        source.Pause();
        Assert.False(source.isPlaying);
        Assert.Equal((0.0, 0.0), Rms(Mixer, 0.2));
        source.UnPause();
        // The 0.2 s mixed during the pause must not count. The upper bound leaves room for one
        // extra buffer.
        Assert.InRange(source.time, 0.19f, 0.22f);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal((0.0, 0.0), Rms(Mixer, 0.1));
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_enabling_plays_its_clip_again()
    {
        using var t = new TestEngine();
        Listener();
        var source = Source(Sine(440f, 1f, 0.5f));
        // Needed for the last step, where enabling the source starts its clip again.
        source.playOnAwake = true;
        source.PlayOneShot(Sine(880f, 1f, 0.5f));
        source.enabled = false;
        Assert.False(source.isPlaying);
        source.PlayOneShot(Sine(880f, 1f, 0.5f));
        Assert.False(source.isPlaying);
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("cannot play while it is disabled", StringComparison.Ordinal));
        source.enabled = true;
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Without_an_output_playback_follows_real_time_even_at_time_scale_zero()
    {
        using var t = new TestEngine();
        var source = Source();
        source.PlayOneShot(Sine(440f, 0.5f, 0.5f));
        Time.timeScale = 0f;
        // Nothing calls Mix here, so the steps alone move playback: 25 frames are about 0.42 s of
        // the 0.5 s clip, and 10 more pass its end.
        t.Step(25);
        Assert.True(source.isPlaying);
        t.Step(10);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Loud_sums_are_bent_under_full_scale_and_quiet_ones_pass_untouched()
    {
        using var t = new TestEngine();
        Listener();
        // A constant level makes the result independent of the playback position, and 0.625 is an
        // exact 16 bit step.
        var clip = ClipSynth.ToClip("dc", Enumerable.Repeat(0.625f, 44100).ToArray());
        var a = Source();
        a.PlayOneShot(clip);
        var buffer = new float[8];
        Mixer.Mix(buffer);
        Assert.Equal(0.625f, buffer[0], 6);
        Source().PlayOneShot(clip);
        Source().PlayOneShot(clip);
        // Three voices add up to 1.875, which has to be compressed to just below 1.
        Mixer.Mix(buffer);
        Assert.InRange(buffer[0], 0.9f, 1f);
    }
}
