using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The menu tutorial's step, kept across scene loads while a new player is guided: 0 before the
/// loadout, 1 after its forward button. Once the guidance is over ("MMTutorial" set) a new copy
/// stays inert; a second copy while one is kept removes only itself, not the object it sits on.
/// </summary>
public sealed class MMTutorial : Behaviour
{
    public const int BeforeLoadout = 0;
    public const int AfterLoadout = 1;

    private static readonly ClassWide<MMTutorial> Slot = new();

    public static MMTutorial? Instance => Slot.Value;

    public int sceneID;

    /// <summary>The environment selection has been opened for step 1; it opens once, not on every visit home.</summary>
    [NotCopied] public bool isEnvSelectionShown;

    /// <summary>The guidance is over: the demo mission or any mission was started, or the player skipped it.</summary>
    public static bool IsOver => SavedGame.MenuTutorialStarted;

    protected override void Awake()
    {
        if (IsOver) return;
        if (Slot.Value is null)
        {
            DontDestroyOnLoad(gameObject);
            Slot.Value = this;
        }
        else if (Slot.Value != this) Destroy(this);
    }

    public void ToSetSceneID(int toSet) => sceneID = toSet;

    /// <summary>Ends the guidance for good.</summary>
    public static void End()
    {
        if (!IsOver) Log.Info("The menu tutorial is over.");
        SavedGame.MenuTutorialStarted = true;
    }
}
