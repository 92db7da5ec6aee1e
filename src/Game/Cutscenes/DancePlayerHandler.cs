using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// The dance model's animation-event targets: slinging the rifle onto the back with the dance
/// track swelling in, the victory tag, and taking the rifle back while the track fades.
/// </summary>
public sealed class DancePlayerHandler : Behaviour
{
    public const float FadeStep = 0.1f;
    public const int FadeSteps = 8;

    private static readonly WaitForSecondsRealtime FadeInGap = new(1.5f);
    private static readonly WaitForSecondsRealtime FadeOutGap = new(0.5f);

    public GameObject? handweapon;
    public GameObject? backDemoweapon;
    public int rnd;
    public List<AudioClip> danceSFX = new();
    public List<Transform> viewPoints = new();
    public GameObject? victoryTagHolder;

    [NotCopied] private Coroutine? _fade;

    /// <summary>First call: rifle to the back and the dance starts; second call: rifle back in hand and the end view.</summary>
    public void ToSetWeapon()
    {
        var music = SoundHandlerScript.Insatnce?.bgSource;
        var animator = GetComponent<Animator>();
        if (handweapon is { activeSelf: true })
        {
            handweapon.SetActive(false);
            backDemoweapon?.SetActive(true);
            var track = rnd >= 0 && rnd < danceSFX.Count ? danceSFX[rnd] : null;
            if (music is not null)
            {
                music.Stop();
                music.volume = 0f;
                music.clip = track;
                music.loop = true;
                if (track is not null) music.Play();
            }
            animator?.SetInteger("DanceID", rnd);
            Fade(FadeIn(music, track));
            return;
        }
        backDemoweapon?.SetActive(false);
        handweapon?.SetActive(true);
        FindObjectOfType<CameraSmoothTransitionScript>()?.EndView();
        animator?.SetTrigger("rifleIdle");
        Fade(FadeOut(music, music?.clip));
    }

    public void ShowVictoryTag() => victoryTagHolder?.SetActive(true);

    // One fade at a time, so the fade-out is not undone by a fade-in still swelling.
    private void Fade(IEnumerator routine)
    {
        if (_fade is not null) StopCoroutine(_fade);
        _fade = StartCoroutine(routine);
    }

    private static IEnumerator FadeIn(AudioSource? music, AudioClip? track)
    {
        if (music is null) yield break;
        music.volume = FadeStep;
        for (var i = 0; i < FadeSteps; i++)
        {
            yield return FadeInGap;
            // The source is the game's music: once another track plays there, it is not ours to fade.
            if (music.clip != track) yield break;
            music.volume += FadeStep;
        }
    }

    private static IEnumerator FadeOut(AudioSource? music, AudioClip? track)
    {
        if (music is null) yield break;
        for (var i = 0; i < FadeSteps; i++)
        {
            yield return FadeOutGap;
            if (music.clip != track) yield break;
            music.volume -= FadeStep;
        }
    }
}
