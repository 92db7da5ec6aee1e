namespace OutpostStrike.Tests.Support;

/// <summary>Flat solid ground whose top is y = 0, to stand, walk and fall on.</summary>
public static class Floor
{
    public static GameObject Build(float size = 100f)
    {
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.transform.localScale = new Vector3(size, 1f, size);
        floor.AddComponent<BoxCollider>();
        return floor;
    }
}
