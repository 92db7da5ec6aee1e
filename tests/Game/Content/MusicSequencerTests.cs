using OutpostStrike.Game.Content.Sounds;

namespace OutpostStrike.Tests.Game.Content;

public class MusicSequencerTests
{
    private const float Delay = 0.375f; // three quarters of a beat at 120 beats a minute

    /// <summary>Energy of one channel of the clip over a 40 ms window from <paramref name="seconds"/>.</summary>
    private static double Energy(AudioClip clip, int channel, float seconds)
    {
        var from = ClipSynth.Frames(seconds);
        var energy = 0.0;
        for (var f = from; f < from + ClipSynth.Frames(0.04f) && f < clip.samples; f++)
            energy += Math.Pow(clip.Sample(f * 2 + channel), 2);
        return energy;
    }

    /// <summary>A short click hard left, sent to the echo, at <paramref name="beat"/> of a two-second bar.</summary>
    private static AudioClip Click(bool loop, float beat)
    {
        var s = new MusicSequencer(120f, 1, loop, tailSeconds: 1f);
        s.Hit(ClipSynth.Decay(ClipSynth.Noise(0.01f, 1f, 5), 0.003f), beat, 0.8f, pan: -1f, send: 1f);
        return s.Render("click", echoBeats: 0.75f, echoFeedback: 0.5f);
    }

    [Fact]
    public void An_echo_comes_back_on_the_other_side_one_delay_later_and_bounces_back()
    {
        using var engine = new Engine(new EngineOptions());
        var clip = Click(loop: false, beat: 0f);
        Assert.True(Energy(clip, 0, 0f) > 1e-3, "the click itself sounds on the left");
        Assert.True(Energy(clip, 1, 0f) < 1e-6, "nothing on the right before the echo");
        Assert.True(Energy(clip, 1, Delay) > 1e-5, "the first echo on the right");
        Assert.True(Energy(clip, 0, Delay) < 1e-6, "the first echo is not on the left");
        Assert.True(Energy(clip, 0, 2 * Delay) > 1e-6, "the second echo back on the left");
    }

    [Fact]
    public void A_loop_carries_the_echoes_of_its_last_beat_round_to_its_start()
    {
        using var engine = new Engine(new EngineOptions());
        // The click at 1.75 s echoes at 2.125 s, past the end of the two-second loop: 0.125 s in.
        var clip = Click(loop: true, beat: 3.5f);
        Assert.Equal(2f, clip.length, 3);
        Assert.True(Energy(clip, 1, 0.125f) > 1e-5, "the wrapped echo on the right");
        Assert.True(Energy(clip, 0, 0.125f) < 1e-6, "the wrapped echo is not on the left");
        Assert.True(Energy(clip, 0, 0.5f) > 1e-6, "its bounce back on the left");
        Assert.True(Energy(clip, 1, 1.0f) < 1e-6, "quiet between the echoes");
    }
}
