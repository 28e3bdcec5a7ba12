namespace jux.account;

/// <summary>Shows the agreement, and enables its button once the player has scrolled far enough.</summary>
public sealed class EulaView : Behaviour
{
    [Authored]
    public ImageButton AgreeButton = null!;

    [Authored]
    public ScrollBar ScrollBar = null!;

    [Authored]
    public float ViewingThreshold;

    /// <summary>The dialog's switch to the privacy policy, whose notice asks the player to scroll until the agreement is read.</summary>
    [Authored]
    public EulaPrivacyPolicyViewToggleButton? Toggle;

    // One for the view's life: a popup on top disables the view, which must not change the document behind its title.
    private BigTextDocumentData textData = null!;
    private bool eulaViewed;

    protected override void OnCreate()
    {
        ScrollBar.Value = 0f;
        textData = new(WebWire.AgreementFile, WebWire.LegalFolder);
        RequireComponent<SubscriptionProvider>().SetData(new(textData));
    }

    protected override void OnEnabled()
    {
        if (eulaViewed)
            return;

        AgreeButton.IsEnabled = false;
        StartRoutine(CheckEulaViewProgress());
    }

    private IEnumerator CheckEulaViewProgress()
    {
        while (!textData.Downloaded || ScrollBar.Value < ViewingThreshold)
            yield return null;
        AgreeButton.IsEnabled = eulaViewed = true;
        Toggle?.AgreementRead();
    }
}
