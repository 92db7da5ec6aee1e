/*
 * Exercises a ring of stereo audio frames whose sizes are given in frames while its buffers hold
 * two floats per frame. Each test writes numbered frames, reads them back and compares both the
 * returned counts and the samples.
 */
using OutpostStrike.Desktop.Audio;

namespace OutpostStrike.Tests.Desktop;

public sealed class SampleRingTests
{
    /// <summary>
    /// Left carries n and right carries -n, so swapped channels or shifted frames show up:
    /// Frames(5, 2) is 5, -5, 6, -6.
    /// </summary>
    private static float[] Frames(int from, int count)
    {
        var samples = new float[count * 2];
        for (var i = 0; i < count; i++)
        {
            samples[i * 2] = from + i;
            samples[i * 2 + 1] = -(from + i);
        }
        return samples;
    }

    [Fact]
    public void Frames_come_out_in_order_across_the_wrap()
    {
        var ring = new SampleRing(8);
        var read = new float[5 * 2];
        Assert.Equal(5, ring.Write(Frames(0, 5)));
        Assert.Equal(5, ring.Read(read));

        // With five of eight places already passed, six more frames reach 11 and must wrap.
        Assert.Equal(6, ring.Write(Frames(5, 6)));
        var wrapped = new float[6 * 2];
        Assert.Equal(6, ring.Read(wrapped));

        Assert.Equal(Frames(5, 6), wrapped);
        Assert.Equal(0, ring.QueuedFrames);
    }

    [Fact]
    public void A_full_ring_takes_only_what_fits_and_an_empty_one_plays_silence()
    {
        var ring = new SampleRing(4);
        Assert.Equal(4, ring.Write(Frames(1, 6)));
        Assert.Equal(0, ring.Write(Frames(7, 1)));

        var read = new float[6 * 2];
        // The filler proves that Read itself writes the zeros.
        Array.Fill(read, 9f);
        Assert.Equal(4, ring.Read(read));

        Assert.Equal(Frames(1, 4), read[..8]);
        Assert.All(read[8..], v => Assert.Equal(0f, v));
    }
}
