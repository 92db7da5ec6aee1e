namespace OutpostStrike.Platform;

/// <summary>Loads sound files (wave or Ogg Vorbis, told apart by their first bytes) into clips.</summary>
public static class AudioFiles
{
    /// <summary>The clip in the file, or null with the reason logged; never throws.</summary>
    public static AudioClip? Load(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(path, $"it cannot be read ({e.Message})");
        }
        return Decode(Path.GetFileNameWithoutExtension(path), file, path);
    }

    /// <summary>The clip in the bytes of a file, or null with the reason logged; <paramref name="source"/> names it in the log.</summary>
    public static AudioClip? Decode(string name, byte[] file, string? source = null)
    {
        source ??= name;
        bool decoded;
        float[] samples;
        int channels, rate;
        string error;
        if (file.Length >= 4 && file[0] == 'O' && file[1] == 'g' && file[2] == 'g' && file[3] == 'S')
        {
            using var stream = new MemoryStream(file, writable: false);
            decoded = OggCodec.TryDecode(stream, out samples, out channels, out rate, out error);
        }
        else decoded = WavCodec.TryDecode(file, out samples, out channels, out rate, out error);
        if (!decoded) return Fail(source, error);
        if (channels == 0) return Fail(source, "it declares no channels");
        return AudioClip.Create(name, samples, channels, rate);
    }

    private static AudioClip? Fail(string source, string reason)
    {
        Log.Error($"Sound '{source}' cannot be loaded: {reason}.");
        return null;
    }
}
