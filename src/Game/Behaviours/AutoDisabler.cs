using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Hides its object a while after each activation; a headshot icon first shrinks to nothing for two seconds.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float time = 2f;
    public bool isHeadshotAnim;

    protected override void OnEnable() => StartTimedStep(time, static self => ((AutoDisabler)self).Hide());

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
