/*
 * Pumps mixed sound from the engine's AudioMixer into a SampleRing and plays the part of the audio
 * device by reading it out again. Pump mixes only what is missing up to the current lead and
 * returns the number of frames added, so the tests control time through the frame length they pass
 * and the amount they drain. The last test drains from a second thread, as a real device would.
 */
using OutpostStrike.Desktop.Audio;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The mixer keeps the device's queue a frame and a margin ahead, and a sound lasts as many samples as the device plays.</summary>
public sealed class MixerFeedTests
{
    /// <summary>
    /// Needs a running TestEngine, since it creates game objects. playOnAwake is off so that the
    /// one shot is the only sound.
    /// </summary>
    private static AudioSource PlayingTone(float seconds)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.PlayOneShot(ClipSynth.ToClip("tone", ClipSynth.Tone(440f, seconds, 0.5f)));
        return source;
    }

    [Theory]
    [InlineData(1 / 60.0)]
    [InlineData(0.1)]
    public void Tops_the_queue_up_to_a_frame_and_a_margin_ahead(double frameSeconds)
    {
        using var t = new TestEngine();
        PlayingTone(1f);
        var ring = new SampleRing(AudioMixer.SampleRate);
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), ring);

        feed.Pump(frameSeconds);

        // For a frame of 0.1 s this is 4410 + 512 = 4922 frames.
        var lead = (int)(frameSeconds * AudioMixer.SampleRate) + MixerFeed.MinLeadFrames;
        // Mixing goes in chunks, so the queue may stop up to one chunk short of the lead but never
        // goes past it.
        Assert.InRange(ring.QueuedFrames, lead - MixerFeed.ChunkFrames, lead);
        Assert.Equal(0, feed.Pump(frameSeconds));
        // Two floats per frame, one for each of the stereo channels.
        var heard = new float[ring.QueuedFrames * 2];
        ring.Read(heard);
        Assert.Contains(heard, v => MathF.Abs(v) > 0.1f);
    }

    [Fact]
    public void After_a_slow_frame_the_lead_stays_long_for_a_while()
    {
        using var t = new TestEngine();
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), new SampleRing(AudioMixer.SampleRate));

        feed.Pump(0.1);
        feed.Pump(1 / 60.0);

        // The short frame alone would ask for only about 1250 frames. More than 3969 shows that
        // the lead of the slow frame before it is still in force.
        Assert.True(feed.LeadFrames > 0.09 * AudioMixer.SampleRate);
    }

    [Fact]
    public void A_sound_lasts_as_many_samples_as_the_device_takes()
    {
        using var t = new TestEngine();
        var source = PlayingTone(0.1f);
        var ring = new SampleRing(AudioMixer.SampleRate);
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), ring);
        var device = new float[MixerFeed.MinLeadFrames * 2];

        // 0.1 s is 4410 frames: eight pumps of 512 leave it playing, the ninth ends it.
        for (var i = 0; i < 8; i++)
        {
            // Each pass drains exactly what was pumped, so every pump must mix a full lead again.
            // After eight passes 4096 of the 4410 frames are mixed, and the ninth reaches 4608.
            Assert.Equal(MixerFeed.MinLeadFrames, feed.Pump(0));
            ring.Read(device);
        }
        Assert.True(source.isPlaying);
        feed.Pump(0);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_device_that_drains_as_fast_as_it_can_still_gets_only_one_lead_a_frame()
    {
        using var t = new TestEngine();
        PlayingTone(1f);
        var ring = new SampleRing(AudioMixer.SampleRate);
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), ring);
        // Ends the draining thread after 300 ms in any case, so a Pump that keeps chasing the
        // emptying ring is released and fails the range check below.
        using var stop = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        using var draining = new ManualResetEventSlim();
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                ring.Read(buffer);
                draining.Set();
            }
        });
        device.Start();
        // Waits for the first read, so that Pump meets a device that is already draining.
        draining.Wait();

        var mixed = feed.Pump(1 / 60.0);
        stop.Cancel();
        device.Join();

        Assert.InRange(mixed, 0, feed.LeadFrames);
    }
}
