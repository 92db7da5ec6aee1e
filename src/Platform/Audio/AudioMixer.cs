using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Sums every audible voice into interleaved stereo at 44.1 kHz when asked (<see cref="Mix"/>):
/// source volume, one-shot scale, distance fade and pan for spatial sources as heard by the
/// listener, pitch by linear resampling, the master volume, then a soft clip. Until something
/// calls <see cref="Mix"/> (a headless run, a machine without a sound device) playback follows the
/// frame clock in real time, so sounds still end when they should; after the first call it follows
/// the samples mixed. Runs on the engine's thread and allocates nothing while mixing.
/// </summary>
public sealed partial class AudioMixer : EngineSystem
{
    public const int SampleRate = AudioClip.Frequency;

    /// <summary>Voices that can sound at once; a new sound beyond them replaces the quietest (the oldest among equals).</summary>
    public const int MaxVoices = 64;

    private const float SoftClipKnee = 0.75f;
    private const float EqualLoudness = 0.01f;

    private readonly Voice[] _voices = new Voice[MaxVoices];
    private readonly ComponentSet<AudioListener> _listeners = new();
    private int _voiceLimit = MaxVoices;
    private float _masterVolume = 1f;
    private long _order;
    private bool _outputDriven;
    private bool _warnedNoListener;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    /// <summary>Freezes every voice in place (the listener's pause).</summary>
    public bool Paused { get; set; }

    /// <summary>How many voices may sound at once, 1 to <see cref="MaxVoices"/>.</summary>
    public int VoiceLimit
    {
        get => _voiceLimit;
        set => _voiceLimit = Math.Clamp(value, 1, MaxVoices);
    }

    public int ActiveVoices
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _voices.Length; i++)
                if (_voices[i].Active) count++;
            return count;
        }
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next stretch of
    /// sound and moves every voice on by as many frames; an odd last value is left silent.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        _outputDriven = true;
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0 || Paused) return;
        var listener = ActiveListener();
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active || v.Paused) continue;
            if (listener is null) Skip(ref v, frames);
            else MixVoice(ref v, interleavedStereo, frames, listener.transform);
        }
        if (listener is not null) SoftClip(interleavedStereo);
    }

    public override void LateUpdate()
    {
        if (_outputDriven || Paused) return;
        var frames = (int)Math.Round(Time.unscaledDeltaTime * SampleRate);
        if (frames <= 0) return;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Active && !v.Paused) Skip(ref v, frames);
        }
    }

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private AudioListener? ActiveListener()
    {
        for (var i = 0; i < _listeners.Count; i++)
            if (_listeners[i] is { } l)
            {
                _warnedNoListener = false;
                return l;
            }
        if (!_warnedNoListener && AnyActive()) Log.Warning("No audio listener is active; sounds play silently.");
        _warnedNoListener = true;
        return null;
    }

    private bool AnyActive()
    {
        for (var i = 0; i < _voices.Length; i++)
            if (_voices[i].Active) return true;
        return false;
    }

    private void MixVoice(ref Voice v, Span<float> output, int frames, Transform listener)
    {
        var source = v.Source!;
        var clip = v.Clip!;
        Gains(source, v.Scale, listener, out var left, out var right);
        var fromLeft = v.Fresh ? left : v.LeftGain;
        var fromRight = v.Fresh ? right : v.RightGain;
        v.Fresh = false;
        v.LeftGain = left;
        v.RightGain = right;
        var step = (double)source.pitch;
        if (step <= 0.0) return;

        // The gains carry the size of a sample step, so the stored values are read as they are.
        const float Unit = AudioClip.SampleStep;
        var stepLeft = (left - fromLeft) / frames * Unit;
        var stepRight = (right - fromRight) / frames * Unit;
        var data = clip.Buffer;
        var length = clip.samples;
        var stereo = clip.channels == 2;
        var loop = v.Main && source.loop;
        var position = v.Position;
        var gl = fromLeft * Unit;
        var gr = fromRight * Unit;
        for (var i = 0; i < frames; i++)
        {
            if (position >= length)
            {
                if (!loop || length == 0)
                {
                    End(ref v);
                    return;
                }
                position %= length;
            }
            var i0 = (int)position;
            var t = (float)(position - i0);
            var i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            float l, r;
            if (stereo)
            {
                float l0 = data[i0 * 2], r0 = data[i0 * 2 + 1];
                l = l0 + (data[i1 * 2] - l0) * t;
                r = r0 + (data[i1 * 2 + 1] - r0) * t;
            }
            else
            {
                float s0 = data[i0];
                l = r = s0 + (data[i1] - s0) * t;
            }
            output[i * 2] += l * gl;
            output[i * 2 + 1] += r * gr;
            gl += stepLeft;
            gr += stepRight;
            position += step;
        }
        v.Position = position;
    }

    /// <summary>Moves a voice on without sounding it.</summary>
    private static void Skip(ref Voice v, int frames)
    {
        var length = v.Clip!.samples;
        v.Position += v.Source!.pitch * (double)frames;
        if (v.Position < length) return;
        if (v.Main && v.Source.loop && length > 0) v.Position %= length;
        else End(ref v);
    }

    private void Gains(AudioSource source, float scale, Transform listener, out float left, out float right)
    {
        var gain = source.mute ? 0f : source.volume * scale * _masterVolume;
        var pan = source.panStereo;
        var blend = Math.Clamp(source.spatialBlend, 0f, 1f);
        if (blend > 0f && gain > 0f)
        {
            var offset = source.transform.position - listener.position;
            var distance = offset.Length();
            gain *= 1f + (source.Rolloff(distance) - 1f) * blend;
            var side = distance > 1e-4f ? Vector3.Dot(offset / distance, listener.right) : 0f;
            pan += (side - pan) * blend;
        }
        pan = Math.Clamp(pan, -1f, 1f);
        left = gain * MathF.Min(1f, 1f - pan);
        right = gain * MathF.Min(1f, 1f + pan);
    }

    /// <summary>Passes quiet samples untouched and bends louder ones smoothly towards ±1.</summary>
    private static void SoftClip(Span<float> output)
    {
        const float Room = 1f - SoftClipKnee;
        for (var i = 0; i < output.Length; i++)
        {
            var s = output[i];
            var magnitude = MathF.Abs(s);
            if (magnitude <= SoftClipKnee) continue;
            output[i] = MathF.CopySign(SoftClipKnee + Room * MathF.Tanh((magnitude - SoftClipKnee) / Room), s);
        }
    }

    private static void End(ref Voice v)
    {
        v.Active = false;
        v.Source = null;
        v.Clip = null;
    }
}
