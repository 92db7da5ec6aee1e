/*
 * Checks that AudioClip scales float samples by 32768, rounds and clamps them to 16 bits, so 0.3
 * gives 9830.4 and is kept as 9830, and that values which are not finite become 0 instead of being
 * clamped.
 */
namespace OutpostStrike.Tests.Platform.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(0.3f, 9830)]
    [InlineData(0.00001f, 0)]
    [InlineData(-1f, -32768)]
    [InlineData(1f, 32767)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32768)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void A_sample_is_kept_as_the_nearest_16_bit_step_within_full_scale(float sample, short stored)
    {
        using var engine = new Engine(new EngineOptions());
        var clip = AudioClip.Create("one", [0f, sample], 2)!;
        Assert.Equal(stored, clip.Pcm[1]);
        Assert.Equal(stored / 32768f, clip.Sample(1));
        Assert.Equal(0, clip.Pcm[0]);
    }
}
