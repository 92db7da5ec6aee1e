using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public sealed class PoolTests
{
    private sealed class Wakes : Behaviour
    {
        public int Enabled { get; private set; }

        protected override void OnEnable() => Enabled++;
    }

    private static SceneList OneScene() => new(new SceneDefinition("Yard", () => { }));

    [Fact]
    public void A_copy_handed_back_is_woken_again_at_the_next_spawn_until_another_scene_arrives()
    {
        using var t = new TestEngine(OneScene());
        t.Engine.Boot("Yard");
        var template = GameObject.CreateTemplate("Spark");
        template.AddComponent<Wakes>();

        var first = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        first.SetActive(true);
        Pool.Despawn(first);
        Assert.False(first.activeSelf);

        var again = Pool.Spawn(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        again.SetActive(true);
        Assert.Same(first, again);
        Assert.Equal(new Vector3(3f, 0f, 0f), again.transform.position);
        Assert.Equal(2, again.GetComponent<Wakes>()!.Enabled);

        Pool.Despawn(again);
        Scenes.Load("Yard");
        t.Step();
        var fresh = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void An_object_that_is_not_a_pooled_copy_is_destroyed_when_handed_back()
    {
        using var t = new TestEngine();
        var loose = new GameObject("loose");

        Pool.Despawn(loose);
        t.Step();

        Assert.True(loose.IsDestroyed);
    }
}
