/*
 * Eases a camera towards one child of the chosen camera path, at a speed that changes on a timer.
 * Start copies the path's timing and launches the coroutines. The view switches and EndView only
 * set currentView and transitionSpeed; LateUpdate reads both each frame and does the moving, so
 * the camera rests while currentView is null.
 */
using System.Collections;
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// The cut-scene camera: glides after the view of its camera path, faster or slower as the path's
/// timing says, and fires the dance model's equip trigger after the path's delay.
/// </summary>
public sealed class CameraSmoothTransitionScript : Behaviour
{
    /// <summary>The child of a camera path that the camera follows.</summary>
    public const int FollowedView = 3;

    public float transitionSpeed = 5f;
    public float rotSpeed = 1f;
    public GameObject? selectedViewHolder;
    public List<float> delayInViewSwitching = new();
    public List<float> transitionSpeeds = new();
    public Transform? currentView;
    public Animator? playerAnimator;
    public GameObject? handWeapon;
    public GameObject? backCarbine;
    [NotCopied] public CutSceneStats? currentSceneStats;

    protected override void Start()
    {
        currentSceneStats = selectedViewHolder?.GetComponent<CutSceneStats>();
        if (currentSceneStats is null)
        {
            Log.Warning("The cut-scene camera has no camera path with timing; it stays where it is.");
            return;
        }
        delayInViewSwitching = new List<float>(currentSceneStats.viewSwitchingDelay);
        transitionSpeeds = new List<float>(currentSceneStats.transitionSpeed);
        StartCoroutine(EquipAfter(currentSceneStats.weaponEquipDelay));
        currentView = FollowedChild();
        // Switch v waits for delay v - 1 and then takes speed v, so the first uses delay 0 and
        // speed 1. The waits start together, so both delays count from Start.
        for (var v = 1; v <= 2; v++)
            if (v - 1 < delayInViewSwitching.Count) StartCoroutine(SwitchView(delayInViewSwitching[v - 1], v));
    }

    public void EndView()
    {
        if (FollowedChild() is not { } view) return;
        currentView = view;
        SetSpeed(2);
    }

    protected override void LateUpdate()
    {
        if (currentView is null) return;
        var dt = Time.deltaTime;
        // The step is a share of the distance left: at speed 5, a 0.1 s frame covers half of it.
        // The clamp stops a 0.3 s frame, 1.5 unclamped, from overshooting.
        var t = Math.Clamp(dt * transitionSpeed, 0f, 1f);
        transform.position += (currentView.position - transform.position) * t;
        transform.rotation = Quaternion.Lerp(transform.rotation, currentView.rotation, Math.Clamp(dt * rotSpeed, 0f, 1f));
    }

    private IEnumerator EquipAfter(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        playerAnimator?.SetTrigger("isEquip");
    }

    private IEnumerator SwitchView(float delay, int view)
    {
        yield return new WaitForSecondsRealtime(delay);
        currentView = FollowedChild();
        SetSpeed(view);
    }

    private void SetSpeed(int view)
    {
        // A path that lists too few speeds keeps the one in use.
        if (view < transitionSpeeds.Count) transitionSpeed = transitionSpeeds[view];
    }

    /// <summary>
    /// The path needs at least four children, as the index counts from 0; otherwise the result is
    /// null.
    /// </summary>
    private Transform? FollowedChild() =>
        selectedViewHolder is { } holder && holder.transform.childCount > FollowedView ? holder.transform.GetChild(FollowedView) : null;
}
