using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Input as game code reads it during a frame: named axes and buttons, keys, the pointer and typed text.</summary>
public static class Input
{
    private static InputSystem System => Engine.Current.GetSystem<InputSystem>();

    /// <summary>An eased axis value from -1 to 1, or the movement since the last frame for delta axes.</summary>
    public static float GetAxis(string name) => System.Axis(name, raw: false);

    public static float GetAxisRaw(string name) => System.Axis(name, raw: true);

    public static bool GetButton(string name) => System.Button(name).Held;

    public static bool GetButtonDown(string name) => System.Button(name).Down;

    public static bool GetButtonUp(string name) => System.Button(name).Up;

    public static bool GetKey(Key key) => System.KeyState(key).Held;

    public static bool GetKeyDown(Key key) => System.KeyState(key).Down;

    public static bool GetKeyUp(Key key) => System.KeyState(key).Up;

    /// <summary>Either shift key is held.</summary>
    public static bool shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Either control key is held.</summary>
    public static bool control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    /// <summary>A key or mouse control the keyboard pressed this frame; <see cref="Key.None"/> when none.</summary>
    public static Key keyPressed => System.KeyPressedThisFrame;

    /// <summary>The keys and mouse controls bound to the named buttons and axes.</summary>
    public static InputBindings bindings => System.Bindings;

    public static bool GetMouseButton(int button) => System.PointerButton(button).Held;

    public static bool GetMouseButtonDown(int button) => System.PointerButton(button).Down;

    public static bool GetMouseButtonUp(int button) => System.PointerButton(button).Up;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public static Vector2 mousePosition => System.PointerPosition;

    public static Vector2 mouseScrollDelta => System.ScrollDelta;

    /// <summary>Text typed since the last frame.</summary>
    public static string inputString => System.TextThisFrame;

    public static bool CursorLocked
    {
        get => System.CursorLocked;
        set => System.CursorLocked = value;
    }
}
