using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Something a canvas draws: a rectangle with a colour. After each layout it carries what a
/// renderer needs: <see cref="ScreenRect"/>, <see cref="ClipRect"/>, <see cref="DrawColor"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    [NotCopied] private RectTransform? _rectTransform;
    [NotCopied] private float _fadeAlpha = 1f;
    [NotCopied] private float _fadeFrom;
    [NotCopied] private float _fadeTo;
    [NotCopied] private float _fadeDuration;
    [NotCopied] private float _fadeElapsed;
    [NotCopied] private bool _fadeRealTime;

    public Color color { get; set; } = Color.white;

    /// <summary>Whether the pointer can hit this graphic (and so stops at it).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => _rectTransform ??= RectTransform.Of(gameObject);

    /// <summary>The alpha that cross-fades drive, multiplied into the drawn colour.</summary>
    public float canvasAlpha => _fadeAlpha;

    /// <summary>The tint of a button's or toggle's state.</summary>
    [field: NotCopied] public Color StateTint { get; internal set; } = Color.white;

    public Rect ScreenRect => rectTransform.ScreenRect;

    /// <summary>The rectangle (same space as <see cref="ScreenRect"/>) outside which nothing of this graphic shows; meaningful when <see cref="IsClipped"/>.</summary>
    [field: NotCopied] public Rect ClipRect { get; private set; }

    [field: NotCopied] public bool IsClipped { get; private set; }

    /// <summary>The product of the alphas of the canvas groups above.</summary>
    [field: NotCopied] public float GroupAlpha { get; private set; } = 1f;

    /// <summary>False for the graphic of a mask that hides its own graphic; it still takes hits.</summary>
    [field: NotCopied] public bool IsDrawn { get; private set; } = true;

    [field: NotCopied] internal bool BlocksRaycasts { get; private set; } = true;

    /// <summary>The colour to draw with: colour × state tint, alpha × groups × cross-fade.</summary>
    public Color DrawColor
    {
        get
        {
            var c = color * StateTint;
            return c with { a = c.a * GroupAlpha * _fadeAlpha };
        }
    }

    /// <summary>Fades <see cref="canvasAlpha"/> from where it is to <paramref name="alpha"/>; in real time when asked, so it moves while the game is paused.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f)
        {
            SetAlpha(alpha);
            return;
        }
        // A toggle's layout puts its check mark's alpha back, so a fade is news to the layout.
        transform.LayoutChanged();
        _fadeFrom = _fadeAlpha;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeRealTime = ignoreTimeScale;
        Engine.Current.GetSystem<UISystem>().StartFade(this);
    }

    /// <summary>Sets the cross-fade alpha at once.</summary>
    public void SetAlpha(float alpha)
    {
        if (alpha != _fadeAlpha || _fadeDuration > 0f) transform.LayoutChanged();
        _fadeAlpha = alpha;
        _fadeDuration = 0f;
    }

    /// <summary>Moves a running fade on; false when it has finished or was replaced by an instant change.</summary>
    internal bool AdvanceFade(float unscaledDelta, float scaledDelta)
    {
        if (_fadeDuration <= 0f || IsDestroyed) return false;
        _fadeElapsed += _fadeRealTime ? unscaledDelta : scaledDelta;
        var t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        _fadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        if (t < 1f) return true;
        _fadeDuration = 0f;
        return false;
    }

    /// <summary>Whether a window point hits this graphic, inside its clip.</summary>
    public virtual bool HitTest(Vector2 point) => ScreenRect.Contains(point) && (!IsClipped || ClipRect.Contains(point));

    internal void SetDrawState(Rect clip, bool clipped, float groupAlpha, bool blocks, bool drawn)
    {
        ClipRect = clip;
        IsClipped = clipped;
        GroupAlpha = groupAlpha;
        BlocksRaycasts = blocks;
        IsDrawn = drawn;
    }

    /// <summary>Work a graphic does after its rectangle is known (text lines).</summary>
    internal virtual void Prepare(UISystem ui, Canvas canvas) { }
}
