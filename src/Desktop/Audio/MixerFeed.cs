using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Audio;

/// <summary>
/// Keeps the sound device's queue fed from the mixer on the engine thread, once a frame: it mixes
/// ahead by the slowest recent frame plus a margin, so a slow frame doesn't starve the device,
/// and no further, so what is heard stays close to what is seen.
/// </summary>
internal sealed class MixerFeed(AudioMixer mixer, SampleRing ring)
{
    public const int ChunkFrames = 256;

    /// <summary>The margin kept beyond the slowest recent frame, for the jitter between frames (about 12 ms).</summary>
    public const int MinLeadFrames = 512;

    /// <summary>How fast the remembered slowest frame shrinks back, per frame.</summary>
    private const double LeadDecay = 0.98;

    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private double _slowFrameSeconds;

    /// <summary>Frames the queue is topped up to.</summary>
    public int LeadFrames { get; private set; } = MinLeadFrames;

    /// <summary>Tops the queue up after a frame that lasted <paramref name="frameSeconds"/>; returns the frames mixed.</summary>
    public int Pump(double frameSeconds)
    {
        _slowFrameSeconds = Math.Max(_slowFrameSeconds * LeadDecay, frameSeconds);
        var lead = (int)(_slowFrameSeconds * AudioMixer.SampleRate) + MinLeadFrames;
        LeadFrames = Math.Min(lead, ring.CapacityFrames);
        // What is missing is counted once: a device that drains faster than it plays (a null device)
        // must not keep the engine thread mixing.
        var chunks = (LeadFrames - ring.QueuedFrames) / ChunkFrames;
        for (var i = 0; i < chunks; i++)
        {
            mixer.Mix(_chunk);
            ring.Write(_chunk);
        }
        return Math.Max(0, chunks) * ChunkFrames;
    }
}
