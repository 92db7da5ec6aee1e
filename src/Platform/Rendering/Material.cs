namespace OutpostStrike.Platform;

/// <summary>
/// How a surface looks: a base colour (multiplied with the mesh's vertex colours), an optional
/// texture, a glow that ignores lighting, and an unlit switch. Materials are shared by the
/// renderers that use them; static scenery is batched per material.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public Material(string name) : this(name, Color.white)
    {
    }

    public string name { get; set; }

    /// <summary>Base colour; its alpha below 1 draws the surface see-through.</summary>
    public Color color { get; set; }

    public Texture2D? mainTexture { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting.</summary>
    public Color emissionColor { get; set; } = Color.black;

    /// <summary>Shows the colour as it is, without sun, ambient, point lights or fog shading.</summary>
    public bool unlit { get; set; }

    /// <summary>Fog still covers the surface at a distance (skies and far cards turn it off).</summary>
    public bool receiveFog { get; set; } = true;

    public float alpha
    {
        get => color.a;
        set => color = new Color(color.r, color.g, color.b, value);
    }

    public bool IsTransparent => color.a < 0.999f;

    public override string ToString() => name;
}
