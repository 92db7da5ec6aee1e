/*
 * Chooses whether WavCodec.Write stores 2-byte integers or 4-byte floats.
 */
namespace OutpostStrike.Platform;

public enum WavSampleFormat
{
    Pcm16,
    Float32,
}
