namespace OutpostStrike.Platform.UI;

/// <summary>Fades, disables or makes click-through a whole branch of widgets.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set => SetLayoutInput(ref field, value); } = 1f;
    public bool interactable { get; set => SetLayoutInput(ref field, value); } = true;
    public bool blocksRaycasts { get; set => SetLayoutInput(ref field, value); } = true;
    public bool ignoreParentGroups { get; set => SetLayoutInput(ref field, value); }
}
