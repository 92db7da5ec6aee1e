using System.Collections;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.Tweening;

/// <summary>
/// Animates a value towards a target over a duration, then calls back. A tween runs as a routine
/// of its owner, so it ends when the owner's object is deactivated or destroyed and never writes
/// into a screen that has gone away.
/// </summary>
public static class Tween
{
    /// <summary>The curve used when a caller names none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static Coroutine? To(Behaviour owner, Func<float> get, Action<float> set, float target, float duration,
        Action? onComplete = null, Ease ease = DefaultEase, bool ignoreTimeScale = false) =>
        owner.StartCoroutine(Run(get(), set, target, duration, onComplete, ease, ignoreTimeScale));

    /// <summary>Fills an image's bar from its current amount to <paramref name="target"/>.</summary>
    public static Coroutine? FillAmount(Behaviour owner, Image image, float target, float duration, Action? onComplete = null, Ease ease = DefaultEase) =>
        To(owner, () => image.fillAmount, v => image.fillAmount = v, target, duration, onComplete, ease);

    private static IEnumerator Run(float from, Action<float> set, float target, float duration, Action? onComplete, Ease ease, bool ignoreTimeScale)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            set(from + (target - from) * EaseCurves.Apply(ease, elapsed / duration));
            yield return null;
            elapsed += ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        }
        set(target);
        onComplete?.Invoke();
    }
}
