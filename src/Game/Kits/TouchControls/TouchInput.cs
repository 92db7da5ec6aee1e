using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.TouchControls;

/// <summary>The input source the on-screen controls write to; it merges with the keyboard's and the gamepad's.</summary>
public static class TouchInput
{
    public const string SourceName = "Touch controls";

    public static InputSource Source => Engine.Current.GetSystem<InputSystem>().Source(SourceName);

    public static void Press(string button) => Source.SetButton(button, true);

    public static void Release(string button) => Source.SetButton(button, false);
}
