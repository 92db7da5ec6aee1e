namespace OutpostStrike.Platform;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Behaviour
{
    [NotCopied] private bool _registered;

    public Mesh? mesh;

    public Material? material;

    private bool _isStatic;

    /// <summary>Scenery that never moves: the renderer merges it with other static pieces of the same material.</summary>
    public bool isStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            if (!_registered)
            {
                _isStatic = value;
                return;
            }
            var world = Engine.Current.GetSystem<RenderWorld>();
            world.Remove(this);
            _isStatic = value;
            world.Add(this);
        }
    }

    /// <summary>Puts a soft shadow on the ground under the object.</summary>
    public bool castShadows = true;

    /// <summary>World bounds of the mesh where it stands now.</summary>
    public Bounds bounds => mesh is null ? new Bounds(transform.position, System.Numerics.Vector3.Zero) : mesh.bounds.Transformed(transform.localToWorldMatrix);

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
