using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Audio;

/// <summary>
/// The sound device: a 44.1 kHz, 32-bit float stereo stream. The engine thread mixes into a
/// queue each frame and the device's own thread pulls from it, so the game never waits on the
/// device's lock. Where no device opens the game runs silent after one warning, and the mixer
/// keeps time by the frame clock.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>About 23 ms a device buffer.</summary>
    public const int BufferFrames = 1024;

    /// <summary>A quarter of a second: room for the lead after the slowest frame worth hearing through.</summary>
    private const int QueueFrames = AudioMixer.SampleRate / 4;

    public const string NoDeviceWarning = "no sound device — running silent";

    /// <summary>The queue the device's thread reads; one stream plays at a time.</summary>
    private static SampleRing? _playing;

    private readonly AudioStream _stream;
    private readonly SampleRing _ring = new(QueueFrames);
    private readonly MixerFeed _feed;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private bool _started;

    private AudioOutput(AudioStream stream, AudioMixer mixer)
    {
        _stream = stream;
        _feed = new MixerFeed(mixer, _ring);
    }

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
        var frameSeconds = _clock.Elapsed.TotalSeconds;
        _clock.Restart();
        _feed.Pump(_started ? frameSeconds : 0);
        if (_started) return;
        _playing = _ring;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _started = true;
    }

    /// <summary>Runs on the device's thread whenever it wants samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        if (_playing is { } ring) ring.Read(samples);
        else samples.Clear();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        _playing = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
