namespace OutpostStrike.Platform;

public sealed partial class GameObject
{
    /// <summary>The first active object of the loaded scenes with the given name.</summary>
    public static GameObject? Find(string name) => Engine.Current.Objects.FindActive(static (o, n) => o.name == n, name);

    /// <summary>The first active object of the loaded scenes with the given tag.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Objects.FindActive(static (o, t) => o.tag == t, tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object of the loaded scenes with the given tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        Engine.Current.Objects.FindAllActive(o => o.tag == tag, found);
        return found.ToArray();
    }
}
