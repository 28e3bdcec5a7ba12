namespace jux.playmat;

/// <summary>
/// Opens the offer of a choice-required message, unless the choice it asks for was ended by force before it arrived: each pending
/// skip beyond the last drops one message, so that a late message never reopens a choice that is already over.
/// </summary>
[method: MessageCommandConstructor(isOverride: true)]
public sealed class PlaymatSelectionOfferCommand(SelectionMessage message) : Command
{
    public SelectionMessage Message { get; } = message;

    protected override IEnumerator execute()
    {
        var selection = Selection.Get();
        var model = Finder.TryFind<PlaymatProvider>()?.model;
        if (model is { PendingOfferSkips: >= 1 })
        {
            selection.EndOffer();
            model.PendingOfferSkips--;
        }
        if (model is null or { PendingOfferSkips: 0 })
        {
            selection.EndOffer();
            selection.BeginOffer(Message);
            // The player has a choice of their own again: what comes next is theirs, not made for them.
            if (Finder.TryFind<PlaymatProvider>() is { gameLog: { } log })
                log.MovesMadeForThePlayer = false;
            if (Finder.TryFind<PlaymatProvider>() is { } provider)
            {
                if (clockStandsStill(provider) && selection.CurrentOffer is { } offer)
                    tellTheClockMayRun(provider, selection, offer).Execute();
                provider.knockoutPile.SetDownAll();
            }
        }
        yield break;
    }

    /// <summary>
    /// The server holds a player's clock while the board still plays what came before the offer (the computer's whole turn, say):
    /// once the offer shows and the player's own clock stands still, the board says so, and the clock runs from then. The help of a
    /// special condition that stands over the board, or comes up now, is read first: while it stands the offer behind it does not
    /// show, and the player's time to answer begins once it is closed.
    /// </summary>
    private static IEnumerator tellTheClockMayRun(PlaymatProvider provider, Selection selection, ISelectionRoot offer)
    {
        while (provider.Exists && selection.CurrentOffer == offer && provider.conditionHints.StandsOverTheBoard)
            yield return null;
        if (provider.Exists && selection.CurrentOffer == offer && clockStandsStill(provider))
            CommandUtil.Execute(new SendUserTimeoutStatusCommand());
    }

    private static bool clockStandsStill(PlaymatProvider provider) =>
        provider.view.ShownClock is { Player1Clock: not null, Player1ClockRate: not null, player1Rate: >= 0 };
}
