using OutpostStrike.Game.Audio;
namespace OutpostStrike.Game.Menu;

public sealed partial class MMHandler
{
    public void BtnBackSFX() => Facade?.TriggerBackSFX();
    public void BtnForwardSFX() => Facade?.TriggerForwardSFX();
    public void BtnStoreSFX() => Facade?.TriggerStoreSFX();
    public void BtnAdCoinSFX() => Facade?.TriggerCoinAdOnSFX();
    public void BtnYesSFX() => Facade?.TriggerBtnYesSFX();
    public void BtnNoSFX() => Facade?.TriggerBtnNoSFX();
    public void BtnNormalSFX() => Facade?.TriggerBtnNormalSFX();
    public void BtnLevelClicklSFX() => Facade?.TriggerLevelClickSFX();
    public void BtnEnvClickSFX() => Facade?.TriggerEnvSFX();

    /// <summary>The appear cue of every panel switch.</summary>
    public void TriggerApperingSFX() => SoundHandlerScript.Insatnce?.TriggerWindowApperSFX();

    // The lasting facade, not the copy a reloaded menu builds and then removes.
    private static SoundHandlerScript? Facade => SoundHandlerScript.Insatnce ?? FindObjectOfType<SoundHandlerScript>();
}
