using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tutorial;

/// <summary>
/// The tutorial's practice enemy: a soldier figure that cannot die and counts no kill or headshot.
/// A hit tells the tutorial; once its animator's "isTrue" goes false, the figure topples over.
/// </summary>
public sealed class PracticeEnemy : Behaviour, IDamageable
{
    private const float FallSeconds = 0.6f;

    /// <summary>The figure's body, tipped backwards as it falls.</summary>
    public Transform? body;

    [NotCopied] private float _fallen;

    public bool IsDead => false;

    public void TakeDamage(in DamageRecord hit) => FindObjectOfType<TutorialHandlerScript>()?.TriggerWeaponSwitcherTutorial();

    protected override void Update()
    {
        if (body is null || GetComponent<Animator>() is not { } animator || animator.GetBool(TutorialHandlerScript.DemoEnemyFlag)) return;
        _fallen = MathF.Min(1f, _fallen + Time.deltaTime / FallSeconds);
        body.localRotation = Quat.Euler(-85f * _fallen * _fallen, 0f, 0f);
    }
}
