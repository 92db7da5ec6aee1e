using System.Collections;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Hides its object a while after each activation; a headshot icon first shrinks to nothing for two seconds.</summary>
public sealed class AutoDisabler : Behaviour
{
    public float time = 2f;
    public bool isHeadshotAnim;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(time);
        if (!isHeadshotAnim)
        {
            gameObject.SetActive(false);
            yield break;
        }
        transform.localScale = System.Numerics.Vector3.Zero;
        Invoke(nameof(DisablingHeadshotIcon), 2f);
    }

    public void DisablingHeadshotIcon() => gameObject.SetActive(false);
}
