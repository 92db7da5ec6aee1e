/*
 * Decodes one voice line from the test output folder and checks its length and its mean squared
 * sample.
 */
namespace OutpostStrike.Tests.Platform.Audio;

public class OggVoiceTests
{
    [Fact]
    public void A_committed_voice_line_decodes_to_a_clip_of_sound()
    {
        using var engine = new Engine(new EngineOptions());
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "voice", "reloading_1.ogg");
        var clip = AudioFiles.Load(path);
        Assert.NotNull(clip);
        Assert.InRange(clip.length, 0.5f, 1.5f);
        var energy = 0.0;
        for (var i = 0; i < clip.Pcm.Length; i++) energy += clip.Sample(i) * clip.Sample(i);
        // Dividing by the sample count keeps the threshold independent of clip length; 1e-4 is an
        // RMS level of 0.01.
        Assert.True(energy / clip.Pcm.Length > 1e-4, "the line is not silent");
        Assert.Equal(0, engine.ExceptionCount);
    }
}
