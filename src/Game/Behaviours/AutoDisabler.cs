using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Hides its object a while after each activation; a headshot icon first shrinks to nothing for two seconds.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float time = 2f;
    public bool isHeadshotAnim;

    // Made with the type, before the first copy is built, so no activation makes it.
    private static readonly Action<Behaviour> HideStep;

    static AutoDisabler() => HideStep = static self => ((AutoDisabler)self).Hide();

    protected override void OnEnable() => StartTimedStep(time, HideStep);

    private void Hide()
    {
        if (!isHeadshotAnim)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.localScale = System.Numerics.Vector3.Zero;
        Invoke(nameof(DisablingHeadshotIcon), 2f);
    }

    public void DisablingHeadshotIcon() => gameObject.SetActive(false);
}
