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
        foreach (var s in clip.Data) energy += s * s;
        Assert.True(energy / clip.Data.Length > 1e-4, "the line is not silent");
        Assert.Equal(0, engine.ExceptionCount);
    }
}
