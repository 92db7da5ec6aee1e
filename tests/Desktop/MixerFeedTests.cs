using OutpostStrike.Desktop.Audio;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The mixer reaches the sound device only as fast as the device plays it out, in whole buffers.</summary>
public sealed class MixerFeedTests
{
    private sealed class FakeSink(int framesPerBuffer, int freeBuffers) : IAudioSink
    {
        public int FramesPerBuffer => framesPerBuffer;

        public int Free { get; set; } = freeBuffers;

        public bool WantsBuffer => Free > 0;

        public List<float[]> Written { get; } = new();

        public void Write(ReadOnlySpan<float> interleavedStereo)
        {
            Free--;
            Written.Add(interleavedStereo.ToArray());
        }
    }

    private static AudioSource PlayingTone(float seconds)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.PlayOneShot(ClipSynth.ToClip("tone", ClipSynth.Tone(440f, seconds, 0.5f)));
        return source;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void Fills_each_played_out_buffer_but_never_more_than_the_double_buffer(int free, int expected)
    {
        using var t = new TestEngine();
        PlayingTone(1f);
        var sink = new FakeSink(AudioOutput.BufferFrames, free);
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), sink);

        Assert.Equal(expected, feed.Pump());
        Assert.Equal(expected, sink.Written.Count);
        foreach (var buffer in sink.Written)
        {
            Assert.Equal(AudioOutput.BufferFrames * 2, buffer.Length);
            Assert.Contains(buffer, v => MathF.Abs(v) > 0.1f);
        }
    }

    [Fact]
    public void A_sound_lasts_as_many_samples_as_the_device_takes()
    {
        using var t = new TestEngine();
        var source = PlayingTone(0.1f);
        var sink = new FakeSink(AudioOutput.BufferFrames, 0);
        var feed = new MixerFeed(t.Engine.GetSystem<AudioMixer>(), sink);

        // 0.1 s is 4410 frames: four buffers of 1024 leave it playing, the fifth ends it.
        for (var i = 0; i < 4; i++)
        {
            sink.Free = 1;
            feed.Pump();
        }
        Assert.True(source.isPlaying);
        sink.Free = 1;
        feed.Pump();
        Assert.False(source.isPlaying);
        var last = sink.Written[^1];
        Assert.All(last.AsSpan(2 * (4410 - 4 * 1024) + 2).ToArray(), v => Assert.Equal(0f, v));
    }
}
