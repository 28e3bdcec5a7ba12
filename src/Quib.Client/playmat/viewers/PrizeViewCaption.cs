namespace jux.playmat;

/// <summary>Says whose prizes the prize viewer shows and how to put them back, beside the laid-out cards while they are shown.</summary>
public sealed class PrizeViewCaption : Behaviour
{
    [Authored]
    public JuxFTPTextArea Title = null!;

    public void Show(bool ownPile)
    {
        Title.Text = L.LT(ownPile ? ViewerTexts.OwnPrizes : ViewerTexts.OpponentPrizes) ?? "";
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
