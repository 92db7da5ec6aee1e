using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>The skins of one gun of the store: the model whose material takes them, the textures (0 the standard one), prices and names.</summary>
public sealed class GunSkin
{
    public MeshRenderer? GunTexture;
    public List<Texture2D> Skins = new();
    public List<int> skinPrice = new();
    public List<string> SkinName = new();
}
