namespace jux.playmat;

/// <summary>Fills the two labels of the opening coin-flip and go-first dialogs when their clips call for a text.</summary>
public sealed class UpdateLabelEventReceiver : Behaviour
{
    [Authored]
    public JuxFTPTextArea topTextArea = null!;

    [Authored]
    public JuxFTPTextArea bottomTextArea = null!;

    public void UpdateTopLabel(string locKey) => topTextArea.Text = new LocalizableText(locKey).DisplayText;

    /// <summary>The text names the opponent, who calls the coin.</summary>
    public void UpdateTopLabelForCallingCoinFlip(string locKey) => topTextArea.Text = L.LT(locKey, playerName(model?.Player2EntityID));

    public void UpdateTopLabelForPlayer1CallingCoinFlip(string locKey) =>
        topTextArea.Text = L.LT(locKey, playerName(model?.Player1EntityID));

    public void UpdateBottomLabel(string locKey) => bottomTextArea.Text = new LocalizableText(locKey).DisplayText;

    private static PlaymatGameModel? model => Finder.TryFind<PlaymatProvider>()?.model;

    private static string? playerName(EntityID? player)
    {
        if (player is null || model?.matchEntities is not { } entities || !entities.EntityExists(player))
            return null;
        return entities[player].Composition?.TryGetOne<NameData>()?.Value?.DisplayText;
    }
}
