/*
 * Compares two routes to the same sound, sample for sample with no tolerance.
 */
using OutpostStrike.Game.Content.Sounds;

namespace OutpostStrike.Tests.Game.Content;

public class SoundKitTests
{
    [Fact]
    public void Adding_an_fm_tone_in_place_gives_the_samples_of_mixing_in_a_made_one()
    {
        var under = ClipSynth.Tone(110f, 0.4f, 0.5f, Waveform.Saw);
        // Both routes get their own clone, so neither starts from the other's result.
        var mixed = ClipSynth.MixInto((float[])under.Clone(), SoundKit.Fm(880f, 0.4f, 3.5f, 0.8f, 0.05f), 0f, 0.2f);
        var added = SoundKit.AddFm((float[])under.Clone(), 880f, 3.5f, 0.8f, 0.05f, 0.2f);
        Assert.Equal(mixed, added);
    }
}
