namespace OutpostStrike.Platform.UI;

/// <summary>Fades, disables or makes click-through a whole branch of widgets.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
