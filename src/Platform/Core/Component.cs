/*
 * Gives a component its link to the object that owns it, and forwards name, tag, lookups and
 * messages to that object, so components on one object share a single name and tag. Attach has to
 * run first, because the forwarding members go through gameObject, which throws until an owner is
 * set. Attach and Uncount also keep ComponentCensus in step, counting by runtime type.
 */
namespace OutpostStrike.Platform;

/// <summary>A piece attached to a <see cref="GameObject"/>. Transforms are components; behaviours add the hooks.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    /// <summary>
    /// True while the census includes this component; it keeps a repeated Attach or Uncount from
    /// counting twice.
    /// </summary>
    private bool _counted;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string operation, object? argument = null) => gameObject.SendMessage(operation, argument);

    public void SendMessageUpwards(string operation, object? argument = null) => gameObject.SendMessageUpwards(operation, argument);

    public void BroadcastMessage(string operation, object? argument = null) => gameObject.BroadcastMessage(operation, argument);

    internal void Attach(GameObject owner)
    {
        // The owner is replaced even when the component is already counted; only the census step
        // below is skipped.
        _gameObject = owner;
        if (_counted) return;
        _counted = true;
        ComponentCensus.Added(GetType());
    }

    /// <summary>Leaves the census when destroyed; called once the component is marked destroyed.</summary>
    internal void Uncount()
    {
        if (!_counted) return;
        _counted = false;
        ComponentCensus.Removed(GetType());
    }

    /// <summary>
    /// Null before Attach instead of throwing, for callers that must cope with an unattached
    /// component. Uncount leaves it set.
    /// </summary>
    internal GameObject? Owner => _gameObject;

    /// <summary>Sets a value a canvas's layout reads; a change tells the canvases above.</summary>
    private protected void SetLayoutInput<T>(ref T field, T value)
    {
        // Default equality treats NaN as equal to NaN, so storing NaN again does not trigger
        // another layout change.
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _gameObject?.transform.LayoutChanged();
    }

    public override string ToString() => $"{GetType().Name} on '{_gameObject?.name}'";
}
