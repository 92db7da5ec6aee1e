using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>Hides a banner again a moment after it is shown (what the banner's animation does).</summary>
public sealed class BannerAutoHide : Behaviour
{
    public float seconds = 1.2f;

    protected override void OnEnable() => Invoke(nameof(Hide), seconds);

    protected override void OnDisable() => CancelInvoke(nameof(Hide));

    private void Hide() => gameObject.SetActive(false);
}
