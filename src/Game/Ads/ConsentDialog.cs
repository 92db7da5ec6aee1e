using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>The consent form: it opens when the consent service asks and passes the player's choice back.</summary>
public sealed class ConsentDialog : Behaviour
{
    public GameObject? dialog;

    private static ConsentService Consent => Engine.Current.GetSystem<ConsentService>();

    protected override void Awake()
    {
        dialog?.SetActive(Consent.IsFormShowing);
        Consent.FormOpened += Open;
    }

    protected override void OnDestroy() => Consent.FormOpened -= Open;

    public void Accept() => Answer(personalised: true);

    public void Decline() => Answer(personalised: false);

    private void Open() => dialog?.SetActive(true);

    private void Answer(bool personalised)
    {
        dialog?.SetActive(false);
        Consent.AnswerForm(personalised);
    }
}
