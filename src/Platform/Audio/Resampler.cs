/*
 * Stretches or shrinks audio to another rate by blending, channel by channel, the two source
 * frames around each output position.
 */
namespace OutpostStrike.Platform;

/// <summary>Converts interleaved samples between rates by linear interpolation.</summary>
internal static class Resampler
{
    public static float[] Linear(float[] source, int channels, int fromRate, int toRate)
    {
        var frames = source.Length / channels;
        if (frames == 0) return Array.Empty<float>();
        // 100 frames from 22050 to 44100 Hz give 200, read in steps of 0.5; very short input still
        // yields one frame.
        var outFrames = (int)Math.Max(1, Math.Round(frames * (double)toRate / fromRate));
        var result = new float[outFrames * channels];
        var step = fromRate / (double)toRate;
        for (var i = 0; i < outFrames; i++)
        {
            var position = i * step;
            var i0 = Math.Min((int)position, frames - 1);
            // At the last frame both indexes coincide, so the end holds its value instead of
            // reading past the array.
            var i1 = Math.Min(i0 + 1, frames - 1);
            var t = (float)(position - i0);
            for (var c = 0; c < channels; c++)
            {
                var a = source[i0 * channels + c];
                var b = source[i1 * channels + c];
                result[i * channels + c] = a + (b - a) * t;
            }
        }
        return result;
    }
}
