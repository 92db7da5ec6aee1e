using System.Collections.Concurrent;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>
/// Sprites painted in code, once per process and shared. Painting can run early on a worker
/// thread; whoever asks for a sprite still being painted waits for that painting instead of
/// painting it a second time.
/// </summary>
public sealed class SpriteCache<TKey> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, Lazy<Sprite>> _made = new();

    public Sprite Get(TKey key, Func<TKey, Sprite> paint) =>
        _made.GetOrAdd(key, static (k, p) => new Lazy<Sprite>(() => p(k)), paint).Value;
}
