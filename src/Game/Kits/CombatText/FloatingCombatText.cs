using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.CombatText;

/// <summary>
/// A damage number that hangs over what was hit, drifts up and fades within a second. Critical
/// hits are larger, yellow and marked with an exclamation. A faded number is switched off and
/// shown again for a later hit, so a long fire fight does not keep making objects.
/// </summary>
public sealed class FloatingCombatText : Behaviour
{
    private const float Lifetime = 0.9f;
    private const float Rise = 0.6f;

    public Transform? target;
    public bool critical;

    [NotCopied] private Text? _label;
    [NotCopied] private RectTransform? _rect;
    [NotCopied] private float _age;
    [NotCopied] private Vector3 _anchor;
    [NotCopied] private Vector2 _drift;

    /// <summary>The texts of the numbers hits show, made once each.</summary>
    // Its comparer is asked for here: the runtime makes it at its first use (88 B), which was the
    // first hit's lookup in play, since making the captions ahead compares no keys.
    private static readonly ConcurrentDictionary<(int, bool), string> Captions = new(EqualityComparer<(int, bool)>.Default);

    /// <summary>Shows <paramref name="amount"/> over <paramref name="target"/> on the canvas area <paramref name="parent"/>.</summary>
    public static FloatingCombatText? Show(Transform? parent, Transform target, int amount, bool critical)
    {
        if (parent is null) return null;
        var text = Faded(parent) ?? Make(parent);
        text.target = target;
        text.critical = critical;
        text.gameObject.name = critical ? "Critical damage" : "Damage";
        var label = text.GetComponent<Text>()!;
        label.text = Caption(amount, critical);
        label.fontSize = critical ? 40 : 28;
        label.color = critical ? new Color(1f, 0.85f, 0.1f, 1f) : Color.white;
        text.gameObject.SetActive(true);
        return text;
    }

    /// <summary>Makes the texts of the amounts from <paramref name="least"/> to <paramref name="most"/>, plain and critical, ahead of the hits.</summary>
    public static void PrepareCaptions(int least, int most)
    {
        for (var amount = least; amount <= most; amount++)
        {
            Caption(amount, critical: false);
            Caption(amount, critical: true);
        }
    }

    private static string Caption(int amount, bool critical) =>
        Captions.GetOrAdd((amount, critical), static k => k.Item1.ToString(CultureInfo.InvariantCulture) + (k.Item2 ? "!" : ""));

    /// <summary>Makes switched-off numbers on <paramref name="parent"/> until it holds that many, while the scene is built.</summary>
    public static void Prefill(Transform parent, int count)
    {
        var made = 0;
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).GetComponent<FloatingCombatText>() is not null) made++;
        for (; made < count; made++) Make(parent);
    }

    private static FloatingCombatText? Faded(Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).gameObject is { activeSelf: false } child && child.GetComponent<FloatingCombatText>() is { } text) return text;
        return null;
    }

    private static FloatingCombatText Make(Transform parent)
    {
        var go = new GameObject("Damage");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(160f, 60f);
        var label = go.AddComponent<Text>();
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return go.AddComponent<FloatingCombatText>();
    }

    protected override void Awake()
    {
        _label = GetComponent<Text>();
        _rect = GetComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        _age = 0f;
        _anchor = target?.position ?? Vector3.Zero;
        _drift = new Vector2(Rand.Range(-0.03f, 0.03f), 0f);
        Place();
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= Lifetime)
        {
            gameObject.SetActive(false);
            return;
        }
        if (target is { IsAlive: true }) _anchor = target.position;
        Place();
        if (_label is not null)
        {
            var c = _label.color;
            _label.color = new Color(c.r, c.g, c.b, 1f - MathF.Pow(_age / Lifetime, 3f));
        }
    }

    // Anchored at the target's point on the view, so the canvas scale does not matter.
    private void Place()
    {
        if (_rect is null || Camera.main is not { } view) return;
        var world = _anchor + new Vector3(0f, 0.3f + Rise * _age / Lifetime, 0f);
        var v = view.WorldToViewportPoint(world, Camera.screenSize);
        var hidden = v.Z <= 0f;
        if (_label is not null) _label.enabled = !hidden;
        var at = new Vector2(v.X, v.Y) + _drift * (_age / Lifetime);
        _rect.anchorMin = _rect.anchorMax = at;
        _rect.anchoredPosition = Vector2.Zero;
    }
}
