using System.Numerics;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// The menu walker's guns: plays the fire, reload and hide clips of its five gun models, turns
/// towards a stop's target, and says how loud the showcase may be.
/// </summary>
public sealed class MMPlayerWeaponHandler : Behaviour
{
    private const float FaceFactor = 0.4f;

    public GameObject? pdrModel;
    public Animation? pdrAnimation;
    public Animation? smgAnimator;
    public Animation? thumperAnim;
    public Animation? carbineAnimator;
    public Animation? scrifleAniamtor;

    /// <summary>Silences every sound of the showcase.</summary>
    public bool isMuteSFX;

    public List<GameObject> weaponsMuzzle = new();

    /// <summary>
    /// The scale for every showcase sound: 0 when muted, otherwise the effects volume ("sound"),
    /// so the effects slider and its off toggle reach the skirmish too.
    /// </summary>
    public float EffectsVolume => isMuteSFX ? 0f : Math.Clamp(SavedGame.Sound, 0f, 1f);

    public void TrigerPDRAnim(int id) => Play(pdrAnimation, id, "PDRfire", "PDRreload", "PDRhide");

    public void TrigerSMGAnim(int id)
    {
        if (id == 0) SwitchOff(weaponsMuzzle);
        Play(smgAnimator, id, "smgfire_1", "smgreload_1", "smghide_1");
    }

    public void TrigerCarbineAnim(int id) => Play(carbineAnimator, id, "carbineFire", "carbineReload", "carbineHide");

    public void TrigerThumperAnim(int id)
    {
        // The launcher's looping fire keeps the wrap mode its clip has.
        if (id == 1) thumperAnim?.Play("thumperfire_1");
        else Play(thumperAnim, id, "thumperfire_1", "thumperreload2", "thumperHide_1");
    }

    public void TrigerScrifleAnim(int id)
    {
        if (id == 0) SwitchOff(MMActionManagerScript.Instance?.weaponsMuzzles);
        // The scoped rifle is put away with the carbine's hide.
        if (id == 3) Once(carbineAnimator, "carbineHide");
        else Play(scrifleAniamtor, id, "SCrifleFire_1", "SCrifleReload_1", hide: null);
    }

    /// <summary>Turns the walker towards <paramref name="target"/> a good part of the way each step.</summary>
    public void FaceTarget(Vector3 target)
    {
        var look = target - transform.position;
        if (look.LengthSquared() < 1e-6f) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Quat.LookRotation(Vector3.Normalize(look)), FaceFactor);
    }

    internal static void SwitchOff(List<GameObject>? objects)
    {
        if (objects is null) return;
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>Id 0 fires once, 1 fires in a loop, 2 reloads, 3 hides; other ids do nothing.</summary>
    private static void Play(Animation? player, int id, string fire, string reload, string? hide)
    {
        switch (id)
        {
            case 0: Once(player, fire); break;
            case 1: Looped(player, fire); break;
            case 2: Once(player, reload); break;
            case 3 when hide is not null: Once(player, hide); break;
        }
    }

    private static void Once(Animation? player, string clip) => PlayWrapped(player, clip, WrapMode.Once);

    private static void Looped(Animation? player, string clip) => PlayWrapped(player, clip, WrapMode.Loop);

    private static void PlayWrapped(Animation? player, string clip, WrapMode mode)
    {
        if (player?[clip] is not { } state) return;
        state.wrapMode = mode;
        player.Play(clip);
    }
}
