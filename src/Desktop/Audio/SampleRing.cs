namespace OutpostStrike.Desktop.Audio;

/// <summary>
/// Interleaved stereo samples handed from the engine thread, which mixes, to the sound device's
/// thread, which plays: one writer and one reader, no lock, so neither ever waits on the other.
/// </summary>
internal sealed class SampleRing(int capacityFrames)
{
    private readonly float[] _samples = new float[capacityFrames * 2];
    private long _writtenFrames;
    private long _readFrames;

    public int CapacityFrames => capacityFrames;

    /// <summary>Frames written and not yet played.</summary>
    public int QueuedFrames => (int)(Volatile.Read(ref _writtenFrames) - Volatile.Read(ref _readFrames));

    /// <summary>Writer side: appends as many whole frames as there is room for; returns how many.</summary>
    public int Write(ReadOnlySpan<float> interleavedStereo)
    {
        var start = Volatile.Read(ref _writtenFrames);
        var frames = Math.Min(interleavedStereo.Length / 2, capacityFrames - QueuedFrames);
        var from = interleavedStereo[..(frames * 2)];
        var offset = Offset(start);
        var first = Math.Min(from.Length, _samples.Length - offset);
        from[..first].CopyTo(_samples.AsSpan(offset));
        from[first..].CopyTo(_samples);
        Volatile.Write(ref _writtenFrames, start + frames);
        return frames;
    }

    /// <summary>Reader side: fills the span with what is queued and silence after it; returns the frames that were queued.</summary>
    public int Read(Span<float> interleavedStereo)
    {
        var start = Volatile.Read(ref _readFrames);
        var frames = Math.Min(interleavedStereo.Length / 2, (int)(Volatile.Read(ref _writtenFrames) - start));
        var to = interleavedStereo[..(frames * 2)];
        var offset = Offset(start);
        var first = Math.Min(to.Length, _samples.Length - offset);
        _samples.AsSpan(offset, first).CopyTo(to);
        _samples.AsSpan(0, to.Length - first).CopyTo(to[first..]);
        interleavedStereo[(frames * 2)..].Clear();
        Volatile.Write(ref _readFrames, start + frames);
        return frames;
    }

    private int Offset(long frame) => (int)(frame % capacityFrames) * 2;
}
