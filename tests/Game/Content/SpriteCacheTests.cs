/*
 * Checks that overlapping requests for one key share a single painted sprite. Two events steer the
 * timing: started reports that the first paint has begun, and release holds it open while more
 * requests are queued.
 */
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Game.Content;

public class SpriteCacheTests
{
    [Fact]
    public async Task A_sprite_asked_for_while_it_is_being_painted_is_painted_once_and_shared()
    {
        var cache = new SpriteCache<int>();
        var paints = 0;
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        Sprite Paint(int key)
        {
            Interlocked.Increment(ref paints);
            started.Set();
            release.Wait();
            return new Sprite($"art-{key}", 1, 1, new byte[4]);
        }

        var first = Task.Run(() => cache.Get(7, Paint));
        // Without this wait the later requests could arrive before the first paint, and the
        // overlap would go untested.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        var askers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => cache.Get(7, Paint))).ToArray();
        release.Set();
        var sprites = await Task.WhenAll([first, .. askers]);

        // Checked before key 8 is requested, which paints a second time.
        Assert.Equal(1, paints);
        Assert.All(sprites, sprite => Assert.Same(sprites[0], sprite));
        Assert.Same(sprites[0], cache.Get(7, Paint));
        Assert.NotSame(sprites[0], cache.Get(8, Paint));
    }
}
