namespace OutpostStrike.Platform;

/// <summary>One sound the mixer is playing: a source's clip or one of its one-shots.</summary>
internal struct Voice
{
    public AudioSource? Source;
    public AudioClip? Clip;
    /// <summary>Play position in sample frames of the clip.</summary>
    public double Position;
    public float Scale;
    /// <summary>The source's own clip (looping, pausable, with a time) rather than a one-shot.</summary>
    public bool Main;
    public bool Active;
    public bool Paused;
    public long Order;
    public int Generation;
    /// <summary>Gains of the previous buffer; a new buffer ramps from them to avoid clicks.</summary>
    public float LeftGain, RightGain;
    public bool Fresh;
}
