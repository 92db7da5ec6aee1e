using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// Slow motion that level content starts: the game drops to a twentieth of its speed and, once
/// recovery is switched on, returns to full speed in two seconds of real time while nothing is
/// paused. The mission plays it on its last kill and on a sniper's headshot kill.
/// </summary>
public sealed class TimeManagerScript : Behaviour
{
    private static readonly ClassWide<TimeManagerScript> Slot = new();

    public static TimeManagerScript? Instance => Slot.Value;

    public UIManagerScript? UIM;
    public GameObject? player;
    public float slowDownFactor = 0.05f;
    public float slowDownLength = 2f;
    public bool isTime;

    [NotCopied] private float _normalFixedStep = 0.02f;

    protected override void Awake()
    {
        Slot.Value ??= this;
        if (Time.timeScale < 1f) Time.timeScale = 1f;
        _normalFixedStep = Time.fixedDeltaTime;
    }

    protected override void Update()
    {
        if (UIM is not { isGamePause: false } || player is not { activeInHierarchy: true } || !isTime) return;
        Time.timeScale = Math.Clamp(Time.timeScale + 1f / slowDownLength * Time.unscaledDeltaTime, 0f, 1f);
        // Back at full speed, physics steps at its own pace again (a finer step would also hurry every fixed-step routine).
        if (Time.timeScale >= 1f) Time.fixedDeltaTime = _normalFixedStep;
    }

    /// <summary>A moment in slow motion that eases back to full speed: recovery on, then the slow-down.</summary>
    public void PlaySlowMotion()
    {
        StartTime();
        DoSlowMotion();
    }

    public void DoSlowMotion()
    {
        Time.timeScale = slowDownFactor;
        Time.fixedDeltaTime = Time.timeScale * 0.2f;
    }

    public void StopTime()
    {
        isTime = false;
        Time.timeScale = 0f;
    }

    public void StartTime()
    {
        isTime = true;
        Time.timeScale = 1f;
    }
}
