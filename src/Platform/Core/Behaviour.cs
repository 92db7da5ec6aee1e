using System.Collections;

namespace OutpostStrike.Platform;

/// <summary>
/// A component with lifecycle hooks. Within a frame the engine calls them in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in a running scene; then <c>OnEnable</c> whenever the
/// behaviour becomes enabled and active.</item>
/// <item><c>Start</c> once, before the behaviour's first <c>FixedUpdate</c> or <c>Update</c>.</item>
/// <item><c>FixedUpdate</c> for every fixed step of 0.02 game seconds that the frame covers.</item>
/// <item><c>Update</c>, then routines and delayed calls, then <c>LateUpdate</c>, then end-of-frame routines.</item>
/// <item>At the end of the frame: destruction (<c>OnDisable</c>, <c>OnDestroy</c>) and scene changes.</item>
/// </list>
/// Content sets fields after adding a behaviour; objects built into a scene are woken only when the
/// whole scene has been built, so <c>Awake</c> sees those values.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnableCalled;
    internal readonly HookTable Hooks;

    protected Behaviour() => Hooks = HookTable.For(GetType());

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var owner = Owner;
            owner?.transform.LayoutChanged();
            if (owner is null || !Awoken || !owner.activeInHierarchy || !owner.IsLive) return;
            if (value) Engine.Current.Lifecycle.Enable(this);
            else Engine.Current.Lifecycle.Disable(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && Awoken && Owner is { activeInHierarchy: true };

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>In the fixed step, when a trigger volume and a moving collider start to overlap (sent to both objects).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In the fixed step, when they stop overlapping, or one of them was deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>In the fixed step, when a rigid body first touches a solid collider (sent to both objects).</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>Starts a routine; it runs at once up to its first wait. Refused on an inactive object.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    /// <summary>
    /// Calls <paramref name="step"/> with this behaviour after <paramref name="seconds"/> of game time,
    /// as a routine that waits and then steps: it ends with the object's deactivation or
    /// <see cref="StopAllCoroutines"/>. Nothing is made per call when the step is a static lambda.
    /// False when refused, as a routine is, on an inactive object.
    /// </summary>
    public bool StartTimedStep(float seconds, Action<Behaviour> step) => Engine.Current.Routines.StartTimedStep(this, seconds, step, realTime: false);

    /// <summary>As <see cref="StartTimedStep"/>, after <paramref name="seconds"/> of real time (a routine waiting <see cref="WaitForSecondsRealtime"/>).</summary>
    public bool StartRealTimedStep(float seconds, Action<Behaviour> step) => Engine.Current.Routines.StartTimedStep(this, seconds, step, realTime: true);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) Engine.Current.Routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => Engine.Current.Routines.Stop(this, routine);

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    /// <summary>Calls the named operation of this behaviour after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string operation, float delay) => Engine.Current.Invokes.Add(this, operation, delay, 0f);

    /// <summary>Calls the named operation after <paramref name="first"/> game seconds and then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(string operation, float first, float period) =>
        Engine.Current.Invokes.Add(this, operation, first, period);

    public void CancelInvoke() => Engine.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string operation) => Engine.Current.Invokes.Cancel(this, operation);

    public bool IsInvoking(string operation) => Engine.Current.Invokes.IsInvoking(this, operation);
}
