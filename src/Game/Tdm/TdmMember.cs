using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// What both teams' bots share: a member id, the name tag over the head, and the return after a
/// death. The kit leaves a dead soldier lying, so the return is asked for at the death and the
/// body cleared a few seconds later, back into the pool its return is taken from.
/// </summary>
public abstract class TdmMember : Behaviour
{
    public const float BodyRemoveDelay = 4f;

    /// <summary>Farther than this from the camera a tag could not be read and is not drawn.</summary>
    public const float TagRange = 35f;
    private const float TagCheckPeriod = 0.25f;

    public int companionID;

    /// <summary>The tag over the head (a world-space canvas, drawn facing the camera), hidden at the death.</summary>
    public Transform? nameTag;
    public Image? companionFlag;
    public Text? companionName;

    [NotCopied] private HealthScript? _health;
    [NotCopied] private bool _asked;
    [NotCopied] private float _nextTagCheck;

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
        if (_asked) return;
        if (_health is not { IsDead: true })
        {
            ShowTagWhenNear();
            return;
        }
        _asked = true;
        if (DTMManagerScript.Instance is { } match) AskForReturn(match);
        nameTag?.gameObject.SetActive(false);
        Pool.Renew(gameObject, BodyRemoveDelay);
    }

    private void ShowTagWhenNear()
    {
        if (nameTag is null || Time.time < _nextTagCheck) return;
        _nextTagCheck = Time.time + TagCheckPeriod;
        var near = Camera.main is { } view && System.Numerics.Vector3.DistanceSquared(view.transform.position, nameTag.position) < TagRange * TagRange;
        if (nameTag.gameObject.activeSelf != near) nameTag.gameObject.SetActive(near);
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
