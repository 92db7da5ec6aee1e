/*
 * Turns an Ogg Vorbis stream into interleaved float samples with one or two channels. TryDecode
 * gathers the whole stream in memory chunk by chunk, then passes it to DownmixToStereo, which also
 * updates the channel count to match what it returns. The listed exception types become a false
 * result with a reason in the error text.
 */
using NVorbis;

namespace OutpostStrike.Platform;

/// <summary>Decodes Ogg Vorbis files with the managed NVorbis decoder.</summary>
public static class OggCodec
{
    public static bool TryDecode(Stream input, out float[] samples, out int channels, out int sampleRate, out string error)
    {
        samples = Array.Empty<float>();
        channels = 0;
        sampleRate = 0;
        try
        {
            using var reader = new VorbisReader(input, closeOnDispose: false);
            channels = reader.Channels;
            sampleRate = reader.SampleRate;
            // A multiple of the channel count, so a full chunk holds whole frames: 8192 floats for
            // stereo.
            var chunk = new float[4096 * Math.Max(1, channels)];
            var all = new List<float>();
            int read;
            while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
                all.AddRange(chunk.AsSpan(0, read));
            if (all.Count == 0)
            {
                error = "it holds no audio";
                return false;
            }
            samples = DownmixToStereo(all.ToArray(), ref channels);
            error = "";
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or NotSupportedException
                                      or InvalidOperationException or IndexOutOfRangeException or EndOfStreamException)
        {
            error = $"it is not a readable Ogg Vorbis stream ({e.Message})";
            return false;
        }
    }

    private static float[] DownmixToStereo(float[] interleaved, ref int channels)
    {
        // Nothing is summed: the first two channels of each frame are kept and the rest dropped,
        // so 12 samples in 6 channels become 4 in 2.
        if (channels <= 2) return interleaved;
        var frames = interleaved.Length / channels;
        var stereo = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            stereo[f * 2] = interleaved[f * channels];
            stereo[f * 2 + 1] = interleaved[f * channels + 1];
        }
        channels = 2;
        return stereo;
    }
}
