using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>On every enemy: its floating health bar, shown for 2 s after a first hit, and the gun it drops when it dies.</summary>
public sealed class EnemyWrapperScript : Behaviour
{
    public const float BarShowSeconds = 2f;
    public const float GunLifetime = 5f;

    public GameObject? HBCanvas;
    [NotCopied] public HealthScript? playerHealthHandler;
    public Image? hBar;
    public float maxAmount = 100f;
    public float currentHealth = 100f;
    public GameObject? enemyWeapon;
    public GameObject? Enemy;

    protected override void Awake() => playerHealthHandler = GetComponent<HealthScript>();

    // On the first frame, not at creation: a spawner gives the soldier its health just after
    // creating it, and the bar is measured against the health the soldier starts with.
    protected override void Start()
    {
        if (playerHealthHandler is not null) maxAmount = currentHealth = playerHealthHandler.health;
    }

    protected override void Update()
    {
        if (hBar is null || HBCanvas is not { activeSelf: true } || playerHealthHandler is null) return;
        var fill = maxAmount > 0f ? playerHealthHandler.health / maxAmount : 0f;
        var shown = Math.Clamp(fill, 0f, 1f);
        if (shown != hBar.fillAmount) hBar.fillAmount = shown;
        if (fill <= 0f) HBCanvas.SetActive(false);
    }

    protected override void OnDisable() => HBCanvas?.SetActive(false);

    public void EnablingPlayerHBCanvas()
    {
        HBCanvas?.SetActive(true);
        Invoke(nameof(AutoDisableCanvas), BarShowSeconds);
    }

    public void AutoDisableCanvas() => HBCanvas?.SetActive(false);

    /// <summary>The gun falls out of the hands and is gone 5 s later; body and gun leave the enemy layer.</summary>
    public void DropEnemyGun()
    {
        if (enemyWeapon is null) return;
        if (enemyWeapon.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        enemyWeapon.transform.SetParent(null);
        DestroyEnemyWeapon();
        if (Enemy is not null) ChangeLayers(Enemy, 0);
        ChangeLayers(enemyWeapon, 0);
    }

    public void DestroyEnemyWeapon() => Destroy(enemyWeapon, GunLifetime);

    public void ChangeLayers(GameObject go, int layer)
    {
        go.layer = layer;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) ChangeLayers(t.GetChild(i).gameObject, layer);
    }
}
