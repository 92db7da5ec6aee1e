/*
 * Rewrites a widget's sizeDelta so that its size matches what LayoutGroup.Preferred reports, on
 * each axis set to PreferredSize.
 */
namespace OutpostStrike.Platform.UI;

/// <summary>Sizes its widget to what its layout group (or its text) needs, typically the content of a scroll view.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit { get; set => SetLayoutInput(ref field, value); }

    public FitMode verticalFit { get; set => SetLayoutInput(ref field, value); }

    internal void Fit(RectTransform rt, Rect parentRect, UISystem ui)
    {
        var own = rt.SizeIn(parentRect);
        var width = own.X;
        if (horizontalFit == FitMode.PreferredSize)
        {
            width = LayoutGroup.Preferred(rt, 0, parentRect, own.Y, ui);
            SetSize(rt, 0, width, parentRect);
        }
        // Height comes second because wrapped text and nested groups measure it at the width
        // settled above.
        if (verticalFit == FitMode.PreferredSize)
            SetSize(rt, 1, LayoutGroup.Preferred(rt, 1, parentRect, width, ui), parentRect);
    }

    private static void SetSize(RectTransform rt, int axis, float size, Rect parentRect)
    {
        var delta = rt.sizeDelta;
        // Inverts SizeIn: the part the anchors already give is taken off, so a size of 120 with
        // anchors stretched across a 300 wide parent stores -180.
        var span = axis == 0 ? (rt.anchorMax.X - rt.anchorMin.X) * parentRect.width : (rt.anchorMax.Y - rt.anchorMin.Y) * parentRect.height;
        if (axis == 0) delta.X = size - span;
        else delta.Y = size - span;
        rt.sizeDelta = delta;
    }
}
