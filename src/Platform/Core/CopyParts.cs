namespace OutpostStrike.Platform;

/// <summary>
/// What a renewable copy was made of: each part of its template paired with the copy's own, and
/// the helper objects, buffers and collections its components' constructors made for it, in the
/// order the copy is walked, so putting it back refills those and never anything it shares.
/// </summary>
internal sealed class CopyParts(Dictionary<object, object> map)
{
    public Dictionary<object, object> Map { get; } = map;

    public List<object> Owned { get; } = new();

    /// <summary>The next of <see cref="Owned"/> while the copy is walked.</summary>
    public int Next { get; set; }
}
