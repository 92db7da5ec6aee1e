/*
 * Starts, stops, pauses and seeks voices held in a fixed array of slots. A main sound is addressed
 * by slot index and generation; Begin raises the generation, so a pair kept from before the slot
 * was reused no longer matches. One-shots hand back no such pair and are reached through their
 * source. Both kinds take slots from Allocate, which may end another voice.
 */
namespace OutpostStrike.Platform;

public sealed partial class AudioMixer
{
    internal (int Index, int Generation) StartMain(AudioSource source, AudioClip clip, int index, int generation)
    {
        // A main voice that is still live restarts in its own slot; a stale or negative index gets
        // another.
        if (!IsLive(index, generation, source)) index = Allocate();
        ref var v = ref _voices[index];
        Begin(ref v, source, clip, 1f, main: true);
        return (index, v.Generation);
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float scale) =>
        Begin(ref _voices[Allocate()], source, clip, scale, main: false);

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Source == source) End(ref _voices[i]);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (var i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && _voices[i].Source == source) _voices[i].Paused = paused;
    }

    internal bool IsPlaying(AudioSource source)
    {
        for (var i = 0; i < _voices.Length; i++)
            if (_voices[i].Active && !_voices[i].Paused && _voices[i].Source == source) return true;
        return false;
    }

    internal double? MainPosition(int index, int generation) =>
        index >= 0 && _voices[index].Active && _voices[index].Generation == generation ? _voices[index].Position : null;

    internal void SeekMain(int index, int generation, float seconds)
    {
        if (MainPosition(index, generation) is null || !float.IsFinite(seconds)) return;
        ref var v = ref _voices[index];
        // Position counts sample frames, so 0.5 s becomes 22050. Max keeps the range valid for an
        // empty clip, where samples - 1 is -1.
        v.Position = Math.Clamp(seconds * (double)SampleRate, 0.0, Math.Max(0, v.Clip!.samples - 1));
    }

    private bool IsLive(int index, int generation, AudioSource source) =>
        index >= 0 && _voices[index] is { Active: true, Main: true } v && v.Generation == generation && v.Source == source;

    private void Begin(ref Voice v, AudioSource source, AudioClip clip, float scale, bool main)
    {
        v.Source = source;
        v.Clip = clip;
        v.Scale = scale;
        v.Main = main;
        v.Position = 0.0;
        v.Paused = false;
        v.Active = true;
        // Makes MixVoice start at the current gains instead of ramping from those the slot's
        // previous voice left.
        v.Fresh = true;
        v.Order = ++_order;
        v.Generation++;
    }

    /// <summary>A free voice, or the one to replace: the quietest, the oldest among equally loud ones.</summary>
    private int Allocate()
    {
        var active = 0;
        var free = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Active) active++;
            else if (free < 0) free = i;
        }
        // A free slot is not enough: with a limit of 8 and 8 active, a voice is replaced.
        if (free >= 0 && active < _voiceLimit) return free;

        var listener = ActiveListener()?.transform;
        var victim = -1;
        var victimGain = float.MaxValue;
        for (var i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (!v.Active) continue;
            // Stays 0 for paused voices or without a listener, so those are replaced first.
            var gain = 0f;
            if (listener is not null && !v.Paused)
            {
                Gains(v.Source!, v.Scale, listener, out var l, out var r);
                gain = MathF.Max(l, r);
            }
            // Gains within 0.01 count as equal and the lower Order loses: 0.205 is replaced before
            // a newer 0.200.
            if (victim < 0 || gain < victimGain - EqualLoudness
                || (MathF.Abs(gain - victimGain) <= EqualLoudness && v.Order < _voices[victim].Order))
            {
                victim = i;
                victimGain = gain;
            }
        }
        End(ref _voices[victim]);
        return victim;
    }
}
