namespace jux.decks;

/// <summary>The button that puts away the validation popup's info panel.</summary>
public sealed class DeckValidationInfoPanelCloseBehaviour : Behaviour
{
    [Authored]
    public DeckValidationInfoPanel InfoPanel = null!;

    [Authored(Optional = true), SoundId]
    public string? PlayAudio;

    public void OnClick()
    {
        if (InfoPanel is null)
            return;
        if (!string.IsNullOrEmpty(PlayAudio))
            Sounds.Play(PlayAudio);
        InfoPanel.CloseInfoPanel();
    }
}
