namespace OutpostStrike.Desktop.Audio;

/// <summary>Where mixed sound goes: a device stream that asks for fixed-size buffers of interleaved stereo.</summary>
internal interface IAudioSink
{
    /// <summary>Frames (left and right pairs) in every buffer the sink takes.</summary>
    int FramesPerBuffer { get; }

    /// <summary>Whether a buffer has been played out and can be refilled now.</summary>
    bool WantsBuffer { get; }

    void Write(ReadOnlySpan<float> interleavedStereo);
}
