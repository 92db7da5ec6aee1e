/*
 * Checks that AddTone, which needs no separate tone buffer, gives exactly the samples of Tone
 * followed by MixInto; each path gets its own clone of the noise because both write into the array
 * they are given.
 */
namespace OutpostStrike.Tests.Platform.Audio;

public class ClipSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Square, 333f)]
    [InlineData(Waveform.Saw, 61.7f)]
    [InlineData(Waveform.Triangle, 1500f)]
    public void Adding_a_tone_in_place_gives_the_samples_of_mixing_in_a_made_one(Waveform wave, float hertz)
    {
        var under = ClipSynth.Noise(0.3f, 0.5f, 9);
        var mixed = ClipSynth.MixInto((float[])under.Clone(), ClipSynth.Tone(hertz, 0.3f, 0.4f, wave));
        var added = ClipSynth.AddTone((float[])under.Clone(), hertz, 0.4f, wave);
        Assert.Equal(mixed, added);
    }
}
