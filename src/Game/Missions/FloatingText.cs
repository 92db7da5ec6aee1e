using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>A text that plays its pop animation once and then removes itself.</summary>
public sealed class FloatingText : Behaviour
{
    /// <summary>How long a text stays when its animator has no clip to time it by.</summary>
    public const float UntimedLife = 1f;

    public Animator? animator;
    public Text? damageText;

    protected override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        var life = animator?.currentClipLength ?? 0f;
        Destroy(gameObject, life > 0f ? life : UntimedLife);
        damageText = animator?.GetComponent<Text>() ?? GetComponent<Text>();
    }

    public void SetText(string text)
    {
        if (damageText is not null) damageText.text = text;
    }
}
