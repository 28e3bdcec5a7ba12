namespace jux.account;

/// <summary>Switches the agreement's dialog between the agreement and the privacy policy.</summary>
public sealed class EulaPrivacyPolicyViewToggleButton : Behaviour
{
    [Authored]
    public JuxFTPTextArea ButtonLabel = null!;

    [Authored]
    public JuxFTPTextArea Title = null!;

    [Authored]
    public JuxFTPTextArea Subtitle = null!;

    [Authored]
    public JuxFTPTextArea EulaData = null!;

    /// <summary>Where the policy, whose view leaves the agreement's notice empty, says how agreeing is done.</summary>
    [Authored]
    public JuxFTPTextArea PolicyNotice = null!;

    [Authored]
    public BigTextAssetDownloader TextData = null!;

    [Authored]
    public ScrollBar ScrollBar = null!;

    public bool PrivacyPolicyVisible { get; private set; }

    // Once the agreement has been read to the end, the notice that asks for it has said its piece.
    private bool agreementRead;

    protected override void OnStart() => showCaptions();

    private void OnClick()
    {
        RequireComponent<Collider>().Enabled = false;
        PrivacyPolicyVisible = !PrivacyPolicyVisible;
        showCaptions();
        ScrollBar.Value = 0f;
        TextData.UpdateBigText(WebWire.LegalFolder, PrivacyPolicyVisible ? WebWire.PrivacyFile : WebWire.AgreementFile);
        waitForTextThenEnableCollider().Execute();
    }

    /// <summary>The player has scrolled the agreement far enough to agree: its notice is taken away.</summary>
    public void AgreementRead()
    {
        agreementRead = true;
        showCaptions();
    }

    private void showCaptions()
    {
        EulaData.Text = PrivacyPolicyVisible || agreementRead ? "" : L.LT("agreement.notice");
        PolicyNotice.Text = PrivacyPolicyVisible && !agreementRead ? L.LT("privacy.notice") : "";
        ButtonLabel.Text = L.LT(PrivacyPolicyVisible ? AgreementTexts.HouseRules : AgreementTexts.Privacy);
        Title.Text = L.LT(PrivacyPolicyVisible ? AgreementTexts.Privacy : AgreementTexts.HouseRules);
        Subtitle.Text = L.LT(PrivacyPolicyVisible ? "privacy.subtitle" : "agreement.subtitle");
    }

    private IEnumerator waitForTextThenEnableCollider()
    {
        do yield return null;
        while (Exists && !TextData.Model.Downloaded);
        GetComponent<Collider>()?.Enabled = true;
    }
}
