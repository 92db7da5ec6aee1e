using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Showroom;

/// <summary>Sweeps a filled image from empty to full over and over, like a cooldown.</summary>
public sealed class ShowroomFillCycle : Behaviour
{
    public Image? image;
    public float seconds = 4f;

    protected override void Update()
    {
        if (image is not null && seconds > 0f) image.fillAmount = 0.15f + 0.85f * (Time.time % seconds / seconds);
    }
}
