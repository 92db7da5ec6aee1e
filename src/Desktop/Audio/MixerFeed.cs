using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Audio;

/// <summary>
/// Moves the mixer's output into a sink on the engine thread, once a frame: one buffer for each
/// the sink has played out (at most two, its double buffer), mixed into one reused array.
/// </summary>
internal sealed class MixerFeed(AudioMixer mixer, IAudioSink sink)
{
    private const int MaxBuffersPerFrame = 2;

    private readonly float[] _buffer = new float[sink.FramesPerBuffer * 2];

    /// <summary>Fills what the sink asks for; returns how many buffers were written.</summary>
    public int Pump()
    {
        var written = 0;
        while (written < MaxBuffersPerFrame && sink.WantsBuffer)
        {
            mixer.Mix(_buffer);
            sink.Write(_buffer);
            written++;
        }
        return written;
    }
}
