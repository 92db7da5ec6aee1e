/*
 * Redraws banners and the full-screen card in every LateUpdate from the ad network's current
 * state, so nothing here decides when an ad starts or ends. Awake tells the network how many
 * creatives there are and wires the card's buttons back to it: a press calls Close or Click on the
 * ad now showing, and a later LateUpdate draws the result. The fields _shown and _statusSeconds
 * remember what the card already says, so its texts are written only on a change.
 */
using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>
/// Draws what the local ad network shows: banners as small panels in their corners, and a
/// full-screen card the player closes with a button that appears after two seconds. It lives
/// with the ad manager for the whole run.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    public const float CloseAfterSeconds = 2f;

    public List<HouseAd> ads = new();
    public RectTransform? bannerTopLeft;
    public RectTransform? bannerTopRight;
    public RectTransform? bannerBottomLeft;
    public GameObject? card;
    public Image? cardPanel;
    public Text? cardTitle;
    public Text? cardBody;
    public Text? cardStatus;
    public Button? closeButton;

    [NotCopied] private FullScreenAd? _shown;
    /// <summary>
    /// UpdateStatus never computes a negative number, so -1 forces the first status text of an ad
    /// to be written.
    /// </summary>
    [NotCopied] private int _statusSeconds = -1;

    private static AdNetwork Network => Engine.Current.GetSystem<AdNetwork>();

    protected override void Awake()
    {
        // The network is told at least 1 even when the list is empty; the drawing methods check
        // ads.Count themselves before dividing by it.
        Network.CreativeCount = Math.Max(1, ads.Count);
        // Showing is read at the moment of the press, so a press with no ad up does nothing.
        closeButton?.onClick.AddListener(() => Network.Showing?.Close());
        cardPanel?.GetComponent<Button>()?.onClick.AddListener(() => Network.Showing?.Click());
    }

    protected override void LateUpdate()
    {
        ShowBanner(bannerTopLeft, AdPosition.TopLeft);
        ShowBanner(bannerTopRight, AdPosition.TopRight);
        ShowBanner(bannerBottomLeft, AdPosition.BottomLeft);
        ShowCard(Network.Showing);
    }

    private void ShowBanner(RectTransform? panel, AdPosition position)
    {
        if (panel is null) return;
        BannerView? visible = null;
        var banners = Network.Banners;
        // The loop runs to the end, so if several visible banners share this position the last one
        // in the list is drawn.
        for (var i = 0; i < banners.Count; i++)
            if (banners[i] is { IsVisible: true } banner && banner.Position == position) visible = banner;
        panel.gameObject.SetActive(visible is not null);
        if (visible is null || ads.Count == 0) return;
        // The remainder keeps any non-negative creative number inside the list: creative 5 with
        // three ads picks index 2.
        var ad = ads[visible.Creative % ads.Count];
        if (panel.GetComponentInChildren<Text>() is { } label && !ReferenceEquals(label.text, ad.Banner)) label.text = ad.Banner;
        if (panel.GetComponent<Image>() is { } image) image.color = ad.Color;
    }

    private void ShowCard(FullScreenAd? showing)
    {
        card?.SetActive(showing is not null);
        if (showing is null)
        {
            _shown = null;
            return;
        }
        // True only on the first frame of a new ad; later frames skip the texts and update just
        // the button and the countdown.
        if (showing != _shown && ads.Count > 0)
        {
            _shown = showing;
            _statusSeconds = -1;
            var ad = ads[showing.Creative % ads.Count];
            if (cardTitle is not null) cardTitle.text = ad.Title;
            if (cardBody is not null) cardBody.text = ad.Body;
            if (cardPanel is not null) cardPanel.color = ad.Color;
        }
        closeButton?.gameObject.SetActive(showing.ShownSeconds >= CloseAfterSeconds);
        UpdateStatus(showing);
    }

    private void UpdateStatus(FullScreenAd showing)
    {
        if (cardStatus is null) return;
        var left = showing.Format == AdFormat.Rewarded
            ? Network.RewardSeconds - showing.ShownSeconds
            : CloseAfterSeconds - showing.ShownSeconds;
        // Rounding up keeps the count above zero until the time is really over: an ordinary ad
        // shown for 0.5 s has 1.5 s left and reads 2.
        var seconds = (int)Math.Ceiling(Math.Max(0, left));
        if (seconds == _statusSeconds) return;
        _statusSeconds = seconds;
        cardStatus.text = showing.Format == AdFormat.Rewarded
            ? seconds > 0 ? $"Reward in {seconds.ToString(CultureInfo.InvariantCulture)} s" : "Reward earned — close to collect"
            : seconds > 0 ? $"Ad — close in {seconds.ToString(CultureInfo.InvariantCulture)} s" : "Ad";
    }
}
