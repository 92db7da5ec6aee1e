using System.Collections;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Shell;

/// <summary>Waits a few seconds of game time, then loads the main menu.</summary>
public sealed class StartNextScene : Behaviour
{
    public float mPlaySceneInSeconds = 6f;

    protected override void Start() => StartCoroutine(LoadMenu());

    private IEnumerator LoadMenu()
    {
        yield return new WaitForSeconds(mPlaySceneInSeconds);
        Scenes.Load(SceneNames.MainMenu);
    }
}
