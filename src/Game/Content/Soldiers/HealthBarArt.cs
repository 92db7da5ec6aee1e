/*
 * Builds a soldier's floating health bar as three nested objects: a world-space canvas sized in
 * canvas units and scaled down to metres, a dark frame covering it, and a coloured fill inset
 * within the frame. Build returns the canvas, for showing and hiding, and the fill image, for
 * setting the amount. The canvas starts inactive, so the caller has to activate it before anything
 * is seen.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>The floating health bar over a soldier: a world-space canvas with a dark frame and a fill, red for enemies and green for the player's side.</summary>
internal static class HealthBarArt
{
    private const float Width = 120f;
    private const float Height = 14f;

    /// <summary>Metres per canvas unit: the bar is 0.9 m wide.</summary>
    private const float Scale = 0.9f / Width;

    public static (GameObject Canvas, Image Fill) Build(Transform soldier, float height, int team)
    {
        var canvasObject = SoldierModel.Child(soldier, "Health bar", new Vector3(0f, height, 0f)).gameObject;
        canvasObject.transform.localScale = new Vector3(Scale);
        var rt = canvasObject.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(Width, Height);
        canvasObject.AddComponent<Canvas>().renderMode = Canvas.RenderMode.WorldSpace;

        var frame = Piece(canvasObject.transform, "Frame");
        var back = frame.gameObject.AddComponent<Image>();
        back.sprite = SpriteArt.RoundedPanel(6);
        back.type = Image.Type.Sliced;
        back.color = new Color(0f, 0f, 0f, 0.65f);

        var fillRt = Piece(frame.transform, "Fill");
        // Leaves a 2 unit border of the frame visible, so the fill is 116 by 10.
        fillRt.offsetMin = new Vector2(2f, 2f);
        fillRt.offsetMax = new Vector2(-2f, -2f);
        var fill = fillRt.gameObject.AddComponent<Image>();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Any team other than TeamA gets red.
        fill.color = team == Combatant.TeamA ? Color.FromBytes(80, 210, 90) : Color.FromBytes(226, 58, 48);
        canvasObject.SetActive(false);
        return (canvasObject, fill);
    }

    /// <summary>
    /// Makes a child that covers its parent exactly; callers shrink it afterwards through the
    /// offsets.
    /// </summary>
    private static RectTransform Piece(Transform parent, string name)
    {
        var go = SoldierModel.Child(parent, name, Vector3.Zero).gameObject;
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        return rt;
    }
}
