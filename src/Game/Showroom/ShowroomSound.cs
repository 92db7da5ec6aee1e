/*
 * Builds a chime in code and plays it through the assigned source; without a source or a clip,
 * Play does nothing.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Showroom;

/// <summary>Plays a synthesised two-note chime when P is pressed or the panel's button is clicked.</summary>
public sealed class ShowroomSound : Behaviour
{
    public AudioSource? source;
    public AudioClip? clip;

    public static AudioClip Chime()
    {
        var low = ClipSynth.Envelope(ClipSynth.Tone(660f, 0.18f, 0.5f, Waveform.Triangle), 0.005f, 0.05f, 0.6f, 0.1f);
        var high = ClipSynth.Decay(ClipSynth.Tone(990f, 0.5f, 0.45f), 0.12f);
        // The silence sets the length for both notes: the high one starts at 0.12 s and lasts 0.5
        // s, so it ends at 0.62 s.
        var chime = ClipSynth.MixInto(ClipSynth.Silence(0.62f), low);
        return ClipSynth.ToClip("Showroom chime", ClipSynth.MixInto(chime, high, 0.12f));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.P)) Play();
    }

    public void Play()
    {
        if (source is not null && clip is not null) source.PlayOneShot(clip);
    }
}
