namespace OutpostStrike.Platform;

/// <summary>The build list: scenes by index and by name.</summary>
public sealed class SceneList
{
    private readonly SceneDefinition[] _scenes;

    public SceneList(params SceneDefinition[] scenes)
    {
        _scenes = scenes;
        var duplicate = scenes.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null) throw new ArgumentException($"Scene '{duplicate.Key}' is in the build list twice.", nameof(scenes));
    }

    /// <summary>
    /// Creates what the normal start-up path would have created before reaching a scene, so that a
    /// run can start directly at that scene (the lasting objects, the first-run seeding).
    /// </summary>
    public Action? PrepareDirectStart { get; init; }

    public int Count => _scenes.Length;

    public SceneDefinition this[int index] => _scenes[index];

    public int IndexOf(string name) => Array.FindIndex(_scenes, s => s.Name == name);

    public IEnumerable<string> Names => _scenes.Select(s => s.Name);
}
