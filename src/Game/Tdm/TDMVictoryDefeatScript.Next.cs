/*
 * Takes the player from the result screen to the next match: the count-down and the next button
 * meet in BtnNextTDMMatch, which stores the next arena in MMStats and then loads the team match
 * scene.
 */
using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

public sealed partial class TDMVictoryDefeatScript
{
    public const int ArenaCount = 7;

    public IEnumerator CountDown()
    {
        while (counter > 0)
        {
            // Ten steps of 3 real seconds make 30 s; real time is needed because the result screen
            // sets the time scale to 0.
            yield return Step;
            SoundHandlerScript.Insatnce?.TriggerTimerSFX();
            counter--;
            if (timer is not null) timer.text = counter.ToString(CultureInfo.InvariantCulture) + " Sec";
        }
        // Cleared first so that BtnNextTDMMatch does not stop the coroutine it is being called
        // from.
        _countDown = null;
        BtnNextTDMMatch();
    }

    /// <summary>The next arena (after the last one, arena 1: arena 0 is played only when chosen) and its match; once, however often pressed.</summary>
    public void BtnNextTDMMatch()
    {
        if (_leaving) return;
        _leaving = true;
        if (_countDown is not null) StopCoroutine(_countDown);
        _countDown = null;
        if (MMStats.Instance is { } stats)
        {
            var arenas = GameManagerScript.Instance is { TDMEnvDataHolde.Count: > 1 } manager ? manager.TDMEnvDataHolde.Count : ArenaCount;
            stats.selectedEnvID = NextArena(stats.selectedEnvID, arenas);
        }
        StartCoroutine(LoadLevel(SceneNames.TeamMatch));
    }

    /// <summary>
    /// With 7 arenas, 5 gives 6, while 6 and a negative number give 1.
    /// </summary>
    public static int NextArena(int current, int arenas) => current + 1 < arenas && current >= 0 ? current + 1 : 1;

    public IEnumerator LoadLevel(string sceneName) => BackgroundLoad.Run(sceneName, loadingScreen, loadingBar, load => asyncLoadLevel = load);

    public void TriggerTDMSlam() => SoundHandlerScript.Insatnce?.TriggerWinSlam();

    public void TriggerTDMSlide() => SoundHandlerScript.Insatnce?.TriggerWindowApperSFX();
}
