namespace jux.versus;

/// <summary>
/// Starts the practice game against the computer with the chosen deck at the chosen difficulty, once practice is the chosen opponent
/// and every step of the wizard is complete. While a match runs, or a game asked for from this screen is still on its way, a click does
/// nothing.
/// </summary>
public sealed class PracticePlayButton : ComputerGameButton
{
    protected override bool isChosen(PlayScreenModel chosen) =>
        chosen is { SelectedDeck: not null, Difficulty: not MatchSetupTypes.Difficulty.NONE };

    public void OnClick()
    {
        if (!canPlay())
            return;
        var request = new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId, model!.SelectedDeck!, model.Difficulty);
        requestLock?.Hold(() => !request.Completed);
        button.IsEnabled = false;
        CommandUtil.Execute(request);
    }
}
