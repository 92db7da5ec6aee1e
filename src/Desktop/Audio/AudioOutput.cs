using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Audio;

/// <summary>
/// The sound device: a 44.1 kHz, 32-bit float stereo stream fed from the mixer each frame. Where
/// no device opens the game runs silent after one warning, and the mixer keeps time by the frame clock.
/// </summary>
internal sealed unsafe class AudioOutput : IAudioSink, IDisposable
{
    /// <summary>About 23 ms a buffer; with two buffers queued the delay stays under 50 ms.</summary>
    public const int BufferFrames = 1024;

    public const string NoDeviceWarning = "no sound device — running silent";

    private readonly AudioStream _stream;
    private readonly MixerFeed _feed;
    private bool _playing;

    private AudioOutput(AudioStream stream, AudioMixer mixer)
    {
        _stream = stream;
        _feed = new MixerFeed(mixer, this);
    }

    public int FramesPerBuffer => BufferFrames;

    public bool WantsBuffer => Raylib.IsAudioStreamProcessed(_stream);

    /// <summary>Opens the device and its stream, or returns null (with the warning logged) when there is none.</summary>
    public static AudioOutput? Open(AudioMixer mixer)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning(NoDeviceWarning);
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning(NoDeviceWarning);
            return null;
        }
        return new AudioOutput(stream, mixer);
    }

    /// <summary>Call once a frame on the engine thread, after it stepped.</summary>
    public void Update()
    {
        _feed.Pump();
        if (_playing) return;
        Raylib.PlayAudioStream(_stream);
        _playing = true;
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        fixed (float* data = interleavedStereo) Raylib.UpdateAudioStream(_stream, data, interleavedStereo.Length / 2);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
