using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// The widgets of the desktop settings: field of view (slider and typed number), inverted look,
/// aim and crouch modes, window mode, frame-rate cap, vertical sync and picture scale. Each change
/// is stored and applied at once; each time the widgets show, they show what is stored. Choice
/// rows are toggles in the order of their values.
/// </summary>
public sealed class SettingsControls : Behaviour
{
    public Slider? fieldOfView;
    public InputField? fieldOfViewInput;
    public List<Toggle> invertLook = new();
    public List<Toggle> aimMode = new();
    public List<Toggle> crouchMode = new();
    public List<Toggle> windowMode = new();
    public List<Toggle> frameRateCap = new();
    public List<Toggle> verticalSync = new();
    public Slider? resolutionScale;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        // F11 and the quality presets change these from outside.
        Choose(windowMode, (int)App.Display.Mode);
        resolutionScale?.SetValueWithoutNotify(App.Display.EffectiveResolutionScale);
    }

    public void SetFieldOfView(float degrees)
    {
        PlayerSettings.FieldOfView = degrees;
        ShowFieldOfView();
    }

    /// <summary>A typed field of view: a number is put in range; anything else puts the stored value back.</summary>
    public void TypeFieldOfView(string text)
    {
        if (float.TryParse(text.Trim().TrimEnd('°'), NumberStyles.Float, CultureInfo.InvariantCulture, out var degrees) && float.IsFinite(degrees))
            PlayerSettings.FieldOfView = degrees;
        ShowFieldOfView();
    }

    public void SetInvertLook(bool on) => PlayerSettings.InvertLook = on;

    public void SetAimToggle(bool toggle) => PlayerSettings.AimToggle = toggle;

    public void SetCrouchToggle(bool toggle) => PlayerSettings.CrouchToggle = toggle;

    public void SetWindowMode(int mode) => PlayerSettings.WindowMode = (WindowMode)mode;

    public void SetFrameRateCap(int index) => PlayerSettings.FrameRateCap = DisplaySettings.FrameRateCaps[index];

    public void SetVerticalSync(bool on) => PlayerSettings.VerticalSync = on;

    public void SetResolutionScale(float scale) => PlayerSettings.ResolutionScale = scale;

    public void Show()
    {
        ShowFieldOfView();
        Choose(invertLook, PlayerSettings.InvertLook ? 1 : 0);
        Choose(aimMode, PlayerSettings.AimToggle ? 1 : 0);
        Choose(crouchMode, PlayerSettings.CrouchToggle ? 1 : 0);
        Choose(windowMode, (int)App.Display.Mode);
        Choose(frameRateCap, Math.Max(0, IndexOf(DisplaySettings.FrameRateCaps, PlayerSettings.FrameRateCap)));
        Choose(verticalSync, PlayerSettings.VerticalSync ? 1 : 0);
        resolutionScale?.SetValueWithoutNotify(App.Display.EffectiveResolutionScale);
    }

    private void ShowFieldOfView()
    {
        var degrees = PlayerSettings.FieldOfView;
        fieldOfView?.SetValueWithoutNotify(degrees);
        if (fieldOfViewInput is { isFocused: false }) fieldOfViewInput.SetTextWithoutNotify(degrees.ToString("0", CultureInfo.InvariantCulture));
    }

    private static void Choose(List<Toggle> row, int index)
    {
        for (var i = 0; i < row.Count; i++)
            if (row[i].isOn != (i == index)) row[i].SetIsOnWithoutNotify(i == index);
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }
}
