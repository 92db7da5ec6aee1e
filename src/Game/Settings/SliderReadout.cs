using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Settings;

/// <summary>Shows a slider's value as a number beside it, however the value was set.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Text? text;

    /// <summary>How the value is written, with the value multiplied by <see cref="scale"/> first ("0.0", "0'°'", "0' %'").</summary>
    public string format = "0.0";
    public float scale = 1f;

    [NotCopied] private float _shown = float.NaN;

    protected override void OnEnable() => _shown = float.NaN;

    protected override void Update()
    {
        if (slider is null || text is null || slider.value == _shown) return;
        _shown = slider.value;
        text.text = (_shown * scale).ToString(format, CultureInfo.InvariantCulture);
    }
}
