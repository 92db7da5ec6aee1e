namespace OutpostStrike.Platform;

/// <summary>A light in the scene: the sun (shining along its object's forward) or a point lamp.</summary>
public sealed class Light : Behaviour
{
    [NotCopied] private bool _registered;

    public LightType type = LightType.Point;

    public Color color = Color.white;

    /// <summary>Brightness; flickering effects change this every frame.</summary>
    public float intensity = 1f;

    /// <summary>Distance at which a point light has faded out.</summary>
    public float range = 10f;

    protected override void OnEnable()
    {
        Engine.Current.GetSystem<RenderWorld>().Add(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (!_registered) return;
        Engine.Current.GetSystem<RenderWorld>().Remove(this);
        _registered = false;
    }
}
