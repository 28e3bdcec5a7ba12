namespace jux.decks;

/// <summary>The panel of the validation popup that tells, for a tapped check, what is wrong and with which cards.</summary>
public sealed class DeckValidationInfoPanel : Subscriber
{
    [Authored]
    public JuxFTPTextArea infoText = null!;

    [Authored]
    public SceneObject backgroundImage = null!;

    protected override void dataChanged()
    {
        if (Data.TryGetOne<DeckValidationData>() is not null)
            CloseInfoPanel();
    }

    public void setInfoText(string text)
    {
        backgroundImage.SetActive(true);
        infoText.SceneObject.SetActive(true);
        infoText.Text = text;
    }

    public void CloseInfoPanel()
    {
        backgroundImage.SetActive(false);
        infoText.SceneObject.SetActive(false);
    }
}
