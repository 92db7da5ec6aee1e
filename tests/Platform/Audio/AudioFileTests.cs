/*
 * Checks reading and writing of sound files, from raw sample decoding to the log line that
 * explains a refused file. Wav produces files with the codec's own writer, while HandWav lays out
 * the bytes by hand, so the reader is also tested on widths, channel counts and chunks
 * independently of that writer. Decoding failures are expected as a null clip and a logged reason,
 * not as an exception.
 */
using System.Buffers.Binary;
using System.Text;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Audio;

public class AudioFileTests
{
    private static AudioClip Chirp() =>
        ClipSynth.ToClip("chirp", ClipSynth.Decay(ClipSynth.Sweep(1200f, 200f, 0.1f, 0.8f), 0.03f));

    private static byte[] Wav(AudioClip clip, WavSampleFormat format)
    {
        using var stream = new MemoryStream();
        WavCodec.Write(clip, stream, format);
        return stream.ToArray();
    }

    /// <summary>A wave file written by hand: one chunk of extra data before the samples, as editors leave.</summary>
    private static byte[] HandWav(ushort format, ushort bits, ushort channels, int rate, byte[] data)
    {
        var bytes = new List<byte>();
        void Text(string s) => bytes.AddRange(Encoding.ASCII.GetBytes(s));
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); bytes.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); bytes.AddRange(b); }
        // A block is one sample for each channel, so three channels of 16 bits take 6 bytes.
        var block = (ushort)(channels * bits / 8);
        // The RIFF size counts what follows it: 4 bytes for "WAVE", 24 for the format chunk, 10
        // for the LIST chunk with its padding, 8 for the data header, then the samples.
        Text("RIFF"); U32((uint)(4 + 24 + 10 + 8 + data.Length)); Text("WAVE");
        Text("fmt "); U32(16); U16(format); U16(channels); U32((uint)rate); U32((uint)(rate * block)); U16(block); U16(bits);
        // Chunks start on even offsets, so the single byte is followed by a padding byte that the
        // size leaves out. A reader that skips only the declared size would miss the data chunk.
        Text("LIST"); U32(1); bytes.Add(0); bytes.Add(0);
        Text("data"); U32((uint)data.Length); bytes.AddRange(data);
        return bytes.ToArray();
    }

    [Theory]
    [InlineData(WavSampleFormat.Pcm16)]
    [InlineData(WavSampleFormat.Float32)]
    public void A_synthesised_clip_survives_a_wave_round_trip_unchanged(WavSampleFormat format)
    {
        using var t = new TestEngine();
        var clip = Chirp();
        var back = AudioFiles.Decode("chirp", Wav(clip, format))!;
        Assert.Equal(clip.channels, back.channels);
        Assert.Equal(clip.samples, back.samples);
        // Exact equality is possible because a 16 bit step divided by 32768 fits a float without
        // loss.
        Assert.Equal(clip.Pcm.ToArray(), back.Pcm.ToArray());
    }

    /// <summary>
    /// Format 1 holds integers and format 3 floats. Eight bit samples are unsigned around 128, so
    /// 255 gives 127/128; wider ones are signed and little endian, so FF FF FF is -1 step of 2^23.
    /// </summary>
    [Theory]
    [InlineData(1, (ushort)8, new byte[] { 0, 128, 255 }, new[] { -1f, 0f, 0.9921875f })]
    [InlineData(1, (ushort)24, new byte[] { 0, 0, 0x80, 0, 0, 0x40, 0xFF, 0xFF, 0xFF }, new[] { -1f, 0.5f, -1.1920929e-7f })]
    [InlineData(1, (ushort)32, new byte[] { 0, 0, 0, 0xC0, 0, 0, 0, 0x40 }, new[] { -0.5f, 0.5f })]
    [InlineData(3, (ushort)32, new byte[] { 0, 0, 0x80, 0x3E, 0, 0, 0x80, 0xBF }, new[] { 0.25f, -1f })]
    public void Integer_and_float_samples_of_every_width_decode(ushort format, ushort bits, byte[] data, float[] expected)
    {
        Assert.True(WavCodec.TryDecode(HandWav(format, bits, 1, AudioClip.Frequency, data), out var samples, out _, out _, out var error), error);
        Assert.Equal(expected, samples);
    }

    [Fact]
    public void Other_rates_are_resampled_and_more_than_two_channels_keep_the_first_two()
    {
        using var t = new TestEngine();
        var frames = 22050;
        // Each frame is three samples of two bytes. The third channel stays at zero, so mixing it
        // into the others would change the expected levels.
        var data = new byte[frames * 3 * 2];
        for (var f = 0; f < frames; f++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(f * 6), 8192);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(f * 6 + 2), -8192);
        }
        var clip = AudioFiles.Decode("surround", HandWav(1, 16, 3, 22050, data))!;
        Assert.Equal(2, clip.channels);
        Assert.Equal(1f, clip.length, 3);
        // Samples are interleaved, so even indexes are left and odd ones right. The level is
        // constant, 8192/32768, so resampling must leave it at 0.25.
        Assert.Equal(0.25f, clip.Sample(1000));
        Assert.Equal(-0.25f, clip.Sample(1001));
    }

    [Theory]
    [InlineData("truncated", "truncated: the data chunk declares")]
    [InlineData("header", "no data chunk")]
    [InlineData("text", "not a RIFF wave file")]
    [InlineData("ogg", "not a readable Ogg Vorbis stream")]
    [InlineData("adpcm", "is not PCM")]
    public void A_bad_file_gives_no_clip_and_says_why(string damage, string reason)
    {
        using var t = new TestEngine();
        var good = Wav(Chirp(), WavSampleFormat.Pcm16);
        // The halved file keeps its header but has fewer samples than it declares, and 40 bytes
        // end before a complete data chunk. The last case carries format tag 2 with 4 bit samples.
        var file = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "header" => good[..40],
            "text" => Encoding.ASCII.GetBytes("this is not a sound"),
            "ogg" => Encoding.ASCII.GetBytes("OggS and then nothing that decodes"),
            _ => HandWav(2, 4, 1, 44100, new byte[16]),
        };
        // The name ends in .wav even for the Ogg case, so the format has to be recognised from the
        // content.
        var path = Path.Combine(Path.GetTempPath(), $"outpost-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, file);
        try
        {
            Assert.Null(AudioFiles.Load(path));
            Assert.Contains(t.Engine.Log.Recent, l => l.Contains(path, StringComparison.Ordinal) && l.Contains(reason, StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_file_is_logged()
    {
        using var t = new TestEngine();
        Assert.Null(AudioFiles.Load("/nonexistent/shot.ogg"));
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }
}
