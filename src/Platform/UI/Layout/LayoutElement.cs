namespace OutpostStrike.Platform.UI;

/// <summary>Overrides the size a layout group gives this widget, or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour
{
    public bool ignoreLayout { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Width asked of a group that controls widths; negative leaves it to the widget.</summary>
    public float preferredWidth { get; set => SetLayoutInput(ref field, value); } = -1f;

    public float preferredHeight { get; set => SetLayoutInput(ref field, value); } = -1f;
}
