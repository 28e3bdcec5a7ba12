namespace jux.versus;

/// <summary>
/// Starts the practice game against the computer with the chosen deck at the chosen difficulty, once practice is the chosen opponent
/// and every step of the wizard is complete. While a match runs, a click does nothing.
/// </summary>
public sealed class PracticePlayButton : Behaviour
{
    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public ImageButton button = null!;

    private PlayScreenModel? model;

    protected override void OnStart() => model = PlayScreenModel.Find();

    protected override void OnFrame() => button.IsEnabled = canPlay();

    private bool canPlay() =>
        !MatchContext.MatchInProgress
        && model is { OpponentType: MatchSetupTypes.Opponent.PvE, SelectedDeck: not null, Difficulty: not MatchSetupTypes.Difficulty.NONE }
        && controller.areAllOptionsValid();

    public void OnClick()
    {
        if (!canPlay())
            return;
        CommandUtil.Execute(new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId, model!.SelectedDeck!, model.Difficulty));
    }
}
