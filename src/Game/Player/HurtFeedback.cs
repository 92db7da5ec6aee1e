using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Player;

/// <summary>
/// Shows the player being hurt: the red pain overlay flashes on every hit, harder for heavier
/// ones; an arc around the crosshair points to the soldier who fired; and below a quarter of
/// health the picture loses its colour and laboured breathing sets in.
/// </summary>
public sealed class HurtFeedback : Behaviour
{
    public const float LowHealth = 0.25f;

    private const float FlashSeconds = 0.9f;
    private const float ArrowSeconds = 1.6f;
    private const float ShotWindow = 0.25f;
    private const float LowSaturation = 0.15f;

    public playercontroller? player;

    /// <summary>Its arc sprites face evenly spaced directions, clockwise from straight ahead.</summary>
    public Image? direction;
    public List<Sprite> directionArcs = new();

    /// <summary>The view the direction is measured against.</summary>
    public Transform? view;

    public AudioSource? breathing;

    [NotCopied] private float _last = float.NaN;
    [NotCopied] private float _arrowAlpha;
    [NotCopied] private float _saturation = 1f;

    /// <summary>The latest hit's direction, in degrees clockwise from straight ahead, when known.</summary>
    public float? LastHitBearing { get; private set; }

    protected override void Start()
    {
        if (direction is not null) direction.color = direction.color with { a = 0f };
        if (breathing is not null)
        {
            breathing.loop = true;
            breathing.volume = 0f;
        }
    }

    protected override void OnDisable() => RenderSettings.current.saturation = 1f;

    protected override void Update()
    {
        if (player is null) return;
        var hitpoints = player.hitpoints;
        if (!float.IsNaN(_last) && hitpoints < _last - 0.01f) Hurt(_last - hitpoints);
        _last = hitpoints;
        FadeArrow();
        LowHealthEffects(player.maxhitpoints > 0f ? hitpoints / player.maxhitpoints : 1f);
    }

    private void Hurt(float amount)
    {
        if (player!.painflashtexture is { } flash)
        {
            flash.CrossFadeAlpha(Math.Clamp(0.45f + amount / 300f, 0.45f, 1f), 0f, true);
            flash.CrossFadeAlpha(0f, FlashSeconds, false);
        }
        LastHitBearing = AttackerBearing();
        if (LastHitBearing is { } bearing && direction is not null && directionArcs.Count > 0)
        {
            var step = 360f / directionArcs.Count;
            direction.sprite = directionArcs[(int)MathF.Round(Mathf.Repeat(bearing, 360f) / step) % directionArcs.Count];
            _arrowAlpha = 1f;
        }
    }

    /// <summary>Where the nearest soldier that just fired at the player stands, against the view.</summary>
    private float? AttackerBearing()
    {
        var all = CombatantRegistry.Current.All;
        var here = transform.position;
        Combatant? shooter = null;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Brain is not { } brain || brain.Target?.gameObject != gameObject) continue;
            if (Time.time - brain.LastShotTime > ShotWindow) continue;
            var d = Vector3.DistanceSquared(all[i].transform.position, here);
            if (d >= nearest) continue;
            nearest = d;
            shooter = all[i];
        }
        if (shooter is null) return null;
        var to = shooter.transform.position - here;
        var yaw = (view ?? transform).eulerAngles.Y;
        return Mathf.DeltaAngle(yaw, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg);
    }

    private void FadeArrow()
    {
        if (direction is null || _arrowAlpha <= 0f) return;
        _arrowAlpha = MathF.Max(0f, _arrowAlpha - Time.deltaTime / ArrowSeconds);
        direction.color = direction.color with { a = MathF.Min(1f, _arrowAlpha * 1.5f) };
    }

    private void LowHealthEffects(float health)
    {
        var low = health < LowHealth;
        var target = low ? Mathf.Lerp(LowSaturation, 0.5f, MathF.Max(0f, health) / LowHealth) : 1f;
        _saturation = Mathf.MoveTowards(_saturation, target, Time.deltaTime * 1.5f);
        RenderSettings.current.saturation = _saturation;
        if (breathing is null) return;
        if (low && !breathing.isPlaying) breathing.Play();
        breathing.volume = Mathf.MoveTowards(breathing.volume, low ? 0.8f : 0f, Time.deltaTime);
        if (!low && breathing.volume <= 0f && breathing.isPlaying) breathing.Stop();
    }
}
