using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>
/// Places drum hits and instrument notes on a beat grid and mixes them to a stereo clip. A loop
/// wraps every tail (notes, echoes) past its end back to its start, so it joins without a click;
/// a stinger keeps its tail and fades out.
/// </summary>
internal sealed class MusicSequencer
{
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly float[] _sendLeft;
    private readonly float[] _sendRight;
    private readonly bool _loop;
    private readonly Dictionary<(Instrument, float, float), float[]> _notes = new();

    /// <param name="tailSeconds">For a stinger: room after the last bar for tails to ring out.</param>
    public MusicSequencer(float beatsPerMinute, int bars, bool loop, int beatsPerBar = 4, float tailSeconds = 0f)
    {
        BeatSeconds = 60f / beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        _loop = loop;
        var frames = ClipSynth.Frames(bars * beatsPerBar * BeatSeconds + (loop ? 0f : tailSeconds));
        _left = new float[frames];
        _right = new float[frames];
        _sendLeft = new float[frames];
        _sendRight = new float[frames];
    }

    public float BeatSeconds { get; }

    public int BeatsPerBar { get; }

    /// <summary>Places a rendered hit at <paramref name="beat"/>; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public void Hit(float[] sample, float beat, float gain, float pan = 0f, float send = 0f)
    {
        var start = ClipSynth.Frames(beat * BeatSeconds);
        var left = gain * MathF.Cos((pan + 1f) * MathF.PI / 4f);
        var right = gain * MathF.Sin((pan + 1f) * MathF.PI / 4f);
        var length = _left.Length;
        for (var i = 0; i < sample.Length; i++)
        {
            var at = start + i;
            if (at >= length)
            {
                if (!_loop) break;
                at %= length;
            }
            var s = sample[i];
            _left[at] += s * left;
            _right[at] += s * right;
            if (send > 0f)
            {
                _sendLeft[at] += s * left * send;
                _sendRight[at] += s * right * send;
            }
        }
    }

    /// <summary>Plays one note of <paramref name="instrument"/> (MIDI note number) for <paramref name="beats"/>.</summary>
    public void Note(Instrument instrument, float beat, float beats, float midiNote, float gain, float pan = 0f, float send = 0f)
    {
        // Patterns repeat the same notes many times: render each once.
        var key = (instrument, midiNote, beats);
        if (!_notes.TryGetValue(key, out var note))
        {
            note = instrument(SoundKit.Hz(midiNote), beats * BeatSeconds);
            _notes.Add(key, note);
        }
        Hit(note, beat, gain, pan, send);
    }

    /// <summary>Plays the notes together, spread across the stereo field.</summary>
    public void Chord(Instrument instrument, float beat, float beats, int[] midiNotes, float gain, float spread = 0.5f, float send = 0f)
    {
        for (var n = 0; n < midiNotes.Length; n++)
        {
            var pan = midiNotes.Length > 1 ? spread * (2f * n / (midiNotes.Length - 1) - 1f) : 0f;
            Note(instrument, beat, beats, midiNotes[n], gain, pan, send);
        }
    }

    /// <summary>
    /// Repeats a step pattern of sixteenth notes over bars <paramref name="fromBar"/> to
    /// <paramref name="toBar"/> (exclusive): 'X' accent, 'x' normal, 'o' ghost, '.' rest.
    /// </summary>
    public void Pattern(float[] sample, string steps, float gain, int fromBar, int toBar, float pan = 0f, float send = 0f)
    {
        var first = fromBar * BeatsPerBar * 4;
        var last = toBar * BeatsPerBar * 4;
        for (var step = first; step < last; step++)
        {
            var level = steps[(step - first) % steps.Length] switch
            {
                'X' => 1f,
                'x' => 0.7f,
                'o' => 0.35f,
                _ => 0f,
            };
            if (level > 0f) Hit(sample, step * 0.25f, gain * level, pan, send);
        }
    }

    /// <summary>
    /// Mixes everything: the echo send through a ping-pong delay of <paramref name="echoBeats"/>,
    /// then a gentle saturation and a peak of 0.89.
    /// </summary>
    public AudioClip Render(string name, float echoBeats = 0.75f, float echoFeedback = 0.35f)
    {
        // Every note has been placed: the rendered ones need not stay while the mix is finished.
        _notes.Clear();
        PingPong(ClipSynth.Frames(echoBeats * BeatSeconds), echoFeedback);
        var peak = 0f;
        for (var i = 0; i < _left.Length; i++) peak = Math.Max(peak, Math.Max(MathF.Abs(_left[i]), MathF.Abs(_right[i])));
        var gain = peak > 0f ? 1.1f / peak : 1f;
        var norm = 0.89f / MathF.Tanh(1.1f);
        for (var i = 0; i < _left.Length; i++)
        {
            _left[i] = MathF.Tanh(_left[i] * gain) * norm;
            _right[i] = MathF.Tanh(_right[i] * gain) * norm;
        }
        if (!_loop)
        {
            SoundKit.FadeOut(_left, 0.3f);
            SoundKit.FadeOut(_right, 0.3f);
        }
        return ClipSynth.ToClip(name, _left, _right);
    }

    /// <summary>
    /// Adds the echoes of the send buffers to the mix. Each echo is read back exactly one delay
    /// after it was made, so only the last delay's worth is kept, in a ring.
    /// </summary>
    private void PingPong(int delay, float feedback)
    {
        var length = _left.Length;
        if (delay <= 0 || delay >= length) return;
        var ringLeft = new float[delay];
        var ringRight = new float[delay];
        // A loop runs twice round so the echoes of its last bars land on its first ones.
        var passes = _loop ? 2 : 1;
        float darkLeft = 0f, darkRight = 0f;
        const float damping = 0.35f;
        var slot = 0;
        for (var pass = 0; pass < passes; pass++)
        {
            var last = pass == passes - 1;
            for (var i = 0; i < length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
            {
                var from = i - delay;
                if (from < 0)
                {
                    if (!_loop) continue;
                    from += length;
                }
                // Left echoes come back on the right, and bounce on from there.
                darkLeft += damping * (_sendLeft[from] + feedback * ringLeft[slot] - darkLeft);
                darkRight += damping * (_sendRight[from] + feedback * ringRight[slot] - darkRight);
                ringRight[slot] = darkLeft;
                ringLeft[slot] = darkRight;
                if (!last) continue;
                _left[i] += darkRight;
                _right[i] += darkLeft;
            }
        }
    }
}
