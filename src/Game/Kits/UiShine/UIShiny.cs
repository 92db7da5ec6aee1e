using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.UiShine;

/// <summary>
/// A bright band that sweeps across a widget, pauses and sweeps again while the component is
/// enabled; disabling it hides the band. The widget's mask keeps the band inside it.
/// </summary>
public sealed class UIShiny : Behaviour
{
    public RectTransform? band;
    public float sweepSeconds = 0.9f;
    public float pauseSeconds = 1.4f;
    public float bandWidth = 0.22f;

    [NotCopied] private float _clock;

    /// <summary>Where the band's middle is, from 0 at the left edge to 1 at the right; outside while it pauses.</summary>
    public float Position
    {
        get
        {
            var t = _clock / sweepSeconds;
            return t <= 1f ? Mathf.Lerp(-bandWidth, 1f + bandWidth, t) : 1f + bandWidth;
        }
    }

    protected override void OnEnable()
    {
        _clock = 0f;
        band?.gameObject.SetActive(true);
        Place();
    }

    protected override void OnDisable() => band?.gameObject.SetActive(false);

    protected override void Update()
    {
        _clock += Time.unscaledDeltaTime;
        if (_clock > sweepSeconds + pauseSeconds) _clock = 0f;
        Place();
    }

    private void Place()
    {
        if (band is null) return;
        var at = Position;
        band.anchorMin = new Vector2(at - bandWidth * 0.5f, 0f);
        band.anchorMax = new Vector2(at + bandWidth * 0.5f, 1f);
        band.offsetMin = band.offsetMax = Vector2.Zero;
    }
}
