using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// What both teams' bots share: a member id, the name tag over the head, and the return after a
/// death. The kit leaves a dead soldier lying, so the return is asked for at the death and the
/// body cleared a few seconds later.
/// </summary>
public abstract class TdmMember : Behaviour
{
    public const float BodyRemoveDelay = 4f;

    public int companionID;

    /// <summary>The tag over the head, turned to the camera.</summary>
    public Transform? nameTag;
    public Image? companionFlag;
    public Text? companionName;

    [NotCopied] private HealthScript? _health;
    [NotCopied] private bool _asked;

    protected abstract List<PlayerInfo>? Records { get; }

    protected abstract void AskForReturn(DTMManagerScript match);

    protected override void Awake() => _health = GetComponent<HealthScript>();

    protected override void Start()
    {
        if (Records is { } records && DTMManagerScript.Find(records, companionID) is { } record)
        {
            ToSetCompanionName(record.playerName);
            ToSetCompanionFlag(record.playerFlagSprite);
        }
    }

    protected override void Update()
    {
        if (_asked || _health is not { IsDead: true }) return;
        _asked = true;
        if (DTMManagerScript.Instance is { } match) AskForReturn(match);
        nameTag?.gameObject.SetActive(false);
        Destroy(gameObject, BodyRemoveDelay);
    }

    protected override void LateUpdate()
    {
        if (nameTag is not { } tag || Camera.main is not { } view) return;
        var away = tag.position - view.transform.position;
        if (away.LengthSquared() > 1e-4f) tag.rotation = Quat.LookRotation(System.Numerics.Vector3.Normalize(away));
    }

    public void ToSetCompanionName(string name)
    {
        if (companionName is not null) companionName.text = name;
    }

    public void ToSetCompanionFlag(Sprite? flag)
    {
        if (companionFlag is not null) companionFlag.sprite = flag;
    }
}
