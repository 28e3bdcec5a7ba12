namespace jux.play;

/// <summary>
/// A play button of a game against the computer, which takes clicks once the computer is the chosen opponent, the wizard's steps are
/// complete and its branch has what it needs. While a match runs, or a game asked for from this screen is still on its way, it is off.
/// </summary>
public abstract class ComputerGameButton : Behaviour
{
    [Authored]
    public PlayScreenOptionController controller = null!;

    [Authored]
    public ImageButton button = null!;

    protected PlayScreenModel? model { get; private set; }
    protected PlayRequestLock? requestLock { get; private set; }

    protected override void OnStart() => (model, requestLock) = (PlayScreenModel.Find(), PlayRequestLock.Find());

    protected override void OnFrame() => button.IsEnabled = canPlay();

    /// <summary>Whether the choices that this branch's game is started with are all made.</summary>
    protected abstract bool isChosen(PlayScreenModel chosen);

    protected bool canPlay() =>
        !MatchContext.MatchInProgress
        && requestLock is not { Held: true }
        && model is { OpponentType: MatchSetupTypes.Opponent.PvE } chosen
        && isChosen(chosen)
        && controller.areAllOptionsValid();
}
