namespace jux.playmat;

/// <summary>
/// Fills the labels of the opening coin dialog when its state machine calls for a text: who calls the toss, and who chooses to go
/// first. A dialog with one line leaves the bottom one out.
/// </summary>
public sealed class UpdateLabelEventReceiver : Behaviour
{
    [Authored]
    public JuxFTPTextArea topTextArea = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? bottomTextArea;

    public void UpdateTopLabel(string locKey) => topTextArea.Text = new LocalizableText(locKey).DisplayText;

    /// <summary>The text names the opponent, who calls the coin.</summary>
    public void UpdateTopLabelForCallingCoinFlip(string locKey) => topTextArea.Text = L.LT(locKey, playerName(model?.Player2EntityID));

    public void UpdateTopLabelForPlayer1CallingCoinFlip(string locKey) =>
        topTextArea.Text = L.LT(locKey, playerName(model?.Player1EntityID));

    public void UpdateBottomLabel(string locKey)
    {
        if (bottomTextArea is not null)
            bottomTextArea.Text = new LocalizableText(locKey).DisplayText;
    }

    private static PlaymatGameModel? model => Finder.TryFind<PlaymatProvider>()?.model;

    /// <summary>A player not yet introduced, or without a name, is called by a plain wording.</summary>
    private static string playerName(EntityID? player)
    {
        var name =
            player is not null && model?.matchEntities is { } entities && entities.EntityExists(player)
                ? entities[player].Composition?.TryGetOne<NameData>()?.Value?.DisplayText
                : null;
        return name is { Length: > 0 } ? PlayerNames.Shown(name) : L.LT(PlaymatTexts.OpponentFallbackName) ?? "";
    }
}
