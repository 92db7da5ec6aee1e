/*
 * Translates between wave file bytes and samples. TryDecode walks the chunks in file order,
 * remembers the fields of the format chunk, and at the first data chunk returns whatever Convert
 * makes of its bytes, so later chunks are not read. Convert checks the format and calls Sample for
 * each value it keeps. Input that fails a check is reported through a false result and an error
 * text. Write goes the other way, putting a 44-byte header before the clip's samples.
 */
using System.Buffers.Binary;
using System.Text;

namespace OutpostStrike.Platform;

/// <summary>Reads RIFF wave files (PCM 8, 16, 24 and 32 bit, float 32 and 64 bit) and writes PCM 16 or float 32.</summary>
public static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Decodes a whole file; on failure <paramref name="error"/> says why.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out float[] samples, out int channels, out int sampleRate, out string error)
    {
        samples = Array.Empty<float>();
        channels = 0;
        sampleRate = 0;
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
        {
            error = "not a RIFF wave file";
            return false;
        }
        ushort format = 0, bits = 0, blockAlign = 0;
        var sourceChannels = 0;
        var offset = 12;
        // Each chunk starts with a four-byte tag and a four-byte size, so fewer than 8 bytes left
        // ends the walk.
        while (offset + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            var remaining = file.Length - body;
            if (Tag(file, offset, "fmt "))
            {
                if (size < 16 || remaining < 16)
                {
                    error = "its format chunk is cut short";
                    return false;
                }
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                sourceChannels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(file[(body + 4)..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 12)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 14)..]);
                // The extensible format keeps its actual format code in the first two bytes of the
                // sub-format field, 24 bytes into the chunk. A chunk too short for that keeps the
                // extensible code, which Convert rejects.
                if (format == FormatExtensible && size >= 26 && remaining >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 24)..]);
            }
            else if (Tag(file, offset, "data"))
            {
                // The bytes cannot be interpreted without the format fields, so the format chunk
                // has to come first.
                if (sourceChannels == 0)
                {
                    error = "its sample data comes before its format chunk";
                    return false;
                }
                // Tested before the slice below, where the size is cast to int: passing means it
                // fits in the file.
                if (size > remaining)
                {
                    error = $"it is truncated: the data chunk declares {size} bytes but only {remaining} follow";
                    return false;
                }
                return Convert(file.Slice(body, (int)size), format, bits, blockAlign, sourceChannels, sampleRate,
                    out samples, out channels, out error);
            }
            // Chunks are padded to an even length that the size field leaves out, so a size of 5
            // moves on by 6 bytes.
            offset = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        error = sourceChannels == 0 ? "it has no format chunk" : "it has no data chunk";
        return false;
    }

    /// <summary>Writes the clip as a wave file.</summary>
    public static void Write(AudioClip clip, Stream output, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        var bytesPerSample = format == WavSampleFormat.Pcm16 ? 2 : 4;
        var data = clip.Pcm;
        var dataBytes = data.Length * bytesPerSample;
        var header = new byte[44];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own 8-byte tag and size, hence 36 of the 44 header bytes:
        // 2000 Pcm16 samples give 4036.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header, 8);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(20), format == WavSampleFormat.Pcm16 ? FormatPcm : FormatFloat);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(22), (ushort)clip.channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(24), (uint)clip.frequency);
        // Bytes per second: 44100 Hz stereo in Pcm16 gives 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(28), (uint)(clip.frequency * clip.channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(32), (ushort)(clip.channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(34), (ushort)(bytesPerSample * 8));
        Encoding.ASCII.GetBytes("data").CopyTo(header, 36);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(40), (uint)dataBytes);
        output.Write(header);
        var body = new byte[dataBytes];
        for (var i = 0; i < data.Length; i++)
        {
            // The clip's samples are integers, so Pcm16 stores them as they are and Float32 scales
            // each by the clip's sample step.
            if (format == WavSampleFormat.Pcm16) BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), data[i]);
            else BinaryPrimitives.WriteSingleLittleEndian(body.AsSpan(i * 4), data[i] * AudioClip.SampleStep);
        }
        output.Write(body);
    }

    private static bool Convert(ReadOnlySpan<byte> data, ushort format, ushort bits, ushort blockAlign, int sourceChannels, int rate,
        out float[] samples, out int channels, out string error)
    {
        samples = Array.Empty<float>();
        // Only the first two channels of a frame are kept. This is set before the checks, so a
        // failure can leave a channel count beside empty samples.
        channels = Math.Min(sourceChannels, 2);
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32 or 64);
        if (!supported)
        {
            error = $"its sample format ({format}, {bits} bit) is not PCM 8/16/24/32-bit or float 32/64-bit";
            return false;
        }
        var bytes = bits / 8;
        // A block size below one packed frame is raised to it: 0 with 16-bit stereo becomes 4. A
        // larger one stays, so the stride skips the extra bytes.
        if (blockAlign < sourceChannels * bytes) blockAlign = (ushort)(sourceChannels * bytes);
        // Also catches header rates above the int range, which turned negative in the cast.
        if (rate <= 0)
        {
            error = "its sample rate is 0";
            return false;
        }
        // Whole-number division drops an incomplete last frame: 10 bytes in blocks of 4 give 2
        // frames.
        var frames = data.Length / blockAlign;
        samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
            for (var c = 0; c < channels; c++)
                samples[f * channels + c] = Sample(data[(f * blockAlign + c * bytes)..], format, bits);
        error = "";
        return true;
    }

    /// <summary>
    /// Integers are divided by half their range; 8-bit data is unsigned around 128, so 0, 128 and
    /// 192 give -1, 0 and 0.5. The 24-bit case shifts up and back down by 8 to spread the sign bit,
    /// so bytes FF FF FF read as -1 before the division. Float input is not scaled or clamped.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> at, ushort format, ushort bits) => (format, bits) switch
    {
        (FormatPcm, 8) => (at[0] - 128) / 128f,
        (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
        (FormatPcm, 24) => ((at[0] | (at[1] << 8) | (at[2] << 16)) << 8 >> 8) / 8388608f,
        (FormatPcm, 32) => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
        (FormatFloat, 32) => BinaryPrimitives.ReadSingleLittleEndian(at),
        _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(at),
    };

    /// <summary>
    /// Does no length check of its own, so at least four bytes must remain at the offset.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> file, int offset, string tag) =>
        file[offset] == tag[0] && file[offset + 1] == tag[1] && file[offset + 2] == tag[2] && file[offset + 3] == tag[3];
}
