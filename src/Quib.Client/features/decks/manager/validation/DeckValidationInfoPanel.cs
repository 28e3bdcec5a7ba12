namespace jux.decks;

/// <summary>The panel of the validation popup that tells, for a tapped check, what is wrong and with which cards.</summary>
public sealed class DeckValidationInfoPanel : Subscriber
{
    [Authored]
    public JuxFTPTextArea infoText = null!;

    [Authored]
    public SceneObject backgroundImage = null!;

    /// <summary>Puts the panel away; shown with the text.</summary>
    [Authored(Optional = true)]
    public SceneObject? closeButton;

    protected override void dataChanged()
    {
        if (Data.TryGetOne<DeckValidationData>() is not null)
            updateInitialization();
    }

    /// <summary>A new category starts with the panel put away.</summary>
    public void updateInitialization() => CloseInfoPanel();

    public void setInfoText(string text)
    {
        show(true);
        infoText.Text = text;
    }

    public void CloseInfoPanel() => show(false);

    private void show(bool shown)
    {
        backgroundImage.SetActive(shown);
        infoText.SceneObject.SetActive(shown);
        closeButton?.SetActive(shown);
    }
}
