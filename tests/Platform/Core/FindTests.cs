using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class FindTests
{
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void Finds_see_only_active_objects_of_loaded_scenes_unless_asked()
    {
        using var t = new TestEngine();
        var hidden = new GameObject("hidden") { tag = "Player" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var shown = new GameObject("shown") { tag = "Player" };
        GameObject.CreateTemplate("template").tag = "Player";

        Assert.Same(shown, GameObject.FindWithTag("Player"));
        Assert.Same(shown, Assert.Single(GameObject.FindGameObjectsWithTag("Player")));
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(GameObject.Find("hidden"));
    }

    [Fact]
    public void Class_wide_values_belong_to_their_engine_and_read_empty_once_destroyed()
    {
        var slot = new ClassWide<GameObject>();
        using (var first = new TestEngine())
        {
            var go = new GameObject("one");
            slot.Value = go;
            Assert.Same(go, slot.Value);
            EngineObject.Destroy(go);
            first.Step();
            Assert.Null(slot.Value);
            slot.Value = new GameObject("two");
        }
        using var second = new TestEngine();
        Assert.Null(slot.Value);
    }
}
