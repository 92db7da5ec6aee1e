using OutpostStrike.Platform;

namespace OutpostStrike.Game.Shell;

/// <summary>Keeps one object alive across scene changes; a later copy removes itself.</summary>
public sealed class DontDestroyObjectScript : Behaviour
{
    private static readonly ClassWide<DontDestroyObjectScript> Slot = new();

    public static DontDestroyObjectScript? Instance => Slot.Value;

    protected override void Awake()
    {
        if (Slot.Value is null)
        {
            DontDestroyOnLoad(gameObject);
            Slot.Value = this;
        }
        else Destroy(gameObject);
    }
}
