using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Routes the pointer and the keyboard to widgets once a frame. The pointer hits the topmost
/// graphic that takes hits (highest canvas, last drawn, inside its masks, not under a canvas group
/// that lets hits through); each event then goes to the nearest object from the one hit upwards
/// that handles it. A click is a press and a release over the same handler; dragging something
/// other than the pressed control (a scroll view under a button) cancels the click.
/// </summary>
public sealed partial class EventSystem
{
    private readonly UISystem _ui;
    private readonly PointerEventData _data = new();
    private Component? _hovered;
    private Component? _pressed;
    private Component? _clickTarget;
    private Component? _dragTarget;
    private bool _dragging;
    private bool _pointerKnown;
    private Vector2 _lastPosition;

    internal EventSystem(UISystem ui) => _ui = ui;

    public static EventSystem current => Engine.Current.GetSystem<UISystem>().Events;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 5f;

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>While false the keyboard does not move the focus, submit or go back (a screen is taking keys for itself).</summary>
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>The object under the pointer in the last frame's hit test.</summary>
    public GameObject? pointerOverObject { get; private set; }

    public void SetSelectedGameObject(GameObject? target)
    {
        if (target == currentSelectedGameObject) return;
        var old = currentSelectedGameObject?.GetComponent<Selectable>();
        // A selectable's tint shows whether it is selected.
        currentSelectedGameObject?.transform.LayoutChanged();
        target?.transform.LayoutChanged();
        currentSelectedGameObject = target;
        old?.OnDeselected();
        if (currentSelectedGameObject == target) target?.GetComponent<Selectable>()?.OnSelected();
    }

    /// <summary>The topmost graphic that takes hits at a window point, or null.</summary>
    public Graphic? RaycastTop(Vector2 point)
    {
        var canvases = _ui.Canvases;
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.isWorldSpace || !canvas.isActiveAndEnabled) continue;
            var graphics = canvas.Graphics;
            for (var i = graphics.Length - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.raycastTarget && g.BlocksRaycasts && g.isActiveAndEnabled && g.HitTest(point)) return g;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled component from <paramref name="from"/> upwards that implements <typeparamref name="T"/>.</summary>
    public static Component? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i] is Behaviour { isActiveAndEnabled: true } b) return b;
        }
        return null;
    }

    internal void Reset()
    {
        _hovered = _pressed = _clickTarget = _dragTarget = null;
        _dragging = false;
        currentSelectedGameObject?.transform.LayoutChanged();
        currentSelectedGameObject = null;
        pointerOverObject = null;
    }

    internal void Process()
    {
        if (currentSelectedGameObject is { } sel && (sel.IsDestroyed || !sel.activeInHierarchy)) SetSelectedGameObject(null);
        ProcessPointer();
        if (sendNavigationEvents) ProcessKeyboard();
    }

    private void ProcessPointer()
    {
        var position = Input.mousePosition;
        _data.delta = _pointerKnown ? position - _lastPosition : Vector2.Zero;
        _data.position = position;
        _data.scrollDelta = Input.mouseScrollDelta;
        _lastPosition = position;
        _pointerKnown = true;

        var hit = RaycastTop(position)?.gameObject;
        pointerOverObject = hit;
        _data.pointerCurrentRaycast = hit;

        var hover = FindHandler<IPointerEnterHandler>(hit);
        if (hover != _hovered)
        {
            if (Live(_hovered) is IPointerExitHandler exit) exit.OnPointerExit(_data);
            _hovered = hover;
            (hover as IPointerEnterHandler)?.OnPointerEnter(_data);
        }

        if (Input.GetMouseButtonDown(0)) Press(hit, position);
        if (_dragTarget is not null && (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0))) Drag(position);
        if (Input.GetMouseButtonUp(0)) Release(hit);

        if (_data.scrollDelta != Vector2.Zero && FindHandler<IScrollHandler>(hit) is IScrollHandler scroll) scroll.OnScroll(_data);
    }

    private void Press(GameObject? hit, Vector2 position)
    {
        _data.pressPosition = position;
        _data.dragging = false;
        _dragging = false;
        var selectable = FindHandler<Selectable>(hit);
        if (selectable?.gameObject != currentSelectedGameObject) SetSelectedGameObject(null);
        _pressed = FindHandler<IPointerDownHandler>(hit);
        _data.pointerPress = _pressed?.gameObject;
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        (_pressed as IPointerDownHandler)?.OnPointerDown(_data);
    }

    private void Drag(Vector2 position)
    {
        if (Live(_dragTarget) is not { } target)
        {
            _dragTarget = null;
            return;
        }
        if (!_dragging && Vector2.Distance(position, _data.pressPosition) >= pixelDragThreshold)
        {
            _dragging = true;
            _data.dragging = true;
            if (target != _pressed && target != _clickTarget)
            {
                if (Live(_pressed) is IPointerUpHandler up) up.OnPointerUp(_data);
                _pressed = null;
                _clickTarget = null;
            }
            (FindHandler<IBeginDragHandler>(target.gameObject) as IBeginDragHandler)?.OnBeginDrag(_data);
        }
        if (_dragging && _data.delta != Vector2.Zero) ((IDragHandler)target).OnDrag(_data);
    }

    private void Release(GameObject? hit)
    {
        if (Live(_pressed) is IPointerUpHandler up) up.OnPointerUp(_data);
        if (Live(_clickTarget) is IPointerClickHandler click && FindHandler<IPointerClickHandler>(hit) == _clickTarget)
            click.OnPointerClick(_data);
        if (_dragging && Live(_dragTarget) is { } target)
            (FindHandler<IEndDragHandler>(target.gameObject) as IEndDragHandler)?.OnEndDrag(_data);
        _pressed = _clickTarget = _dragTarget = null;
        _dragging = false;
        _data.dragging = false;
        _data.pointerPress = null;
    }

    private static Component? Live(Component? c) =>
        c is Behaviour { isActiveAndEnabled: true } && !c.IsDestroyed ? c : null;
}
