/*
 * Assembles a fixed sample name tag in the world from widgets laid out in canvas units, with a
 * name plate on top and a health bar below. The texts and the health level are constants, so
 * nothing here follows a real soldier.
 */
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Showroom.ShowroomUi;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>A world-space canvas floating over the figure's head: its name, rank star and health, turned towards the camera.</summary>
internal static class ShowroomNameTag
{
    private const float Width = 240f;
    private const float Height = 64f;

    /// <summary>Metres per canvas unit: the tag is 2.4 m wide, readable across the yard.</summary>
    private const float Scale = 2.4f / Width;

    public static void Build(Vector3 overHead)
    {
        var panel = ShowroomSprites.RoundedPanel();
        var go = new GameObject("Name tag");
        go.transform.position = overHead;
        // With a scale of 2.4 / 240 = 0.01, the 240 by 64 canvas becomes 2.4 by 0.64 m.
        go.transform.localScale = new Vector3(Scale);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(Width, Height);
        go.AddComponent<Canvas>().renderMode = Canvas.RenderMode.WorldSpace;

        var plate = Box(go.transform, "Plate", 0, 0, Width, 40);
        Sliced(plate, panel, Panel);
        Label(plate.transform, "Rank", "★", 10, 0, 30, 40, 22, FontStyle.Bold, TextAnchor.MiddleCenter, Accent);
        Label(plate.transform, "Name", "Sgt. Ghost-7", 40, 0, Width - 50, 40, 22, FontStyle.Bold, TextAnchor.MiddleCenter);

        // The bar starts 8 units below the 40 high plate and ends at 60, within the tag's 64.
        var bar = Box(go.transform, "Health", 20, 48, Width - 40, 12);
        Sliced(bar, panel, new Color(0f, 0f, 0f, 0.6f));
        var fillRt = Fill(bar.transform, "Fill");
        // Insetting the fill by 3 on all sides leaves 194 by 6 units, so the dark bar shows as a
        // frame.
        fillRt.offsetMin = new Vector2(3f, 3f);
        fillRt.offsetMax = new Vector2(-3f, -3f);
        var fill = fillRt.gameObject.AddComponent<Image>();
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0.8f;
        fill.color = Health;
    }
}
