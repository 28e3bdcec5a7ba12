using System.Globalization;

namespace jux.playmat;

/// <summary>
/// Puts the cards of a pile into the order that the server sent; an order that does not fit the pile is reported and left.
/// </summary>
[method: MessageCommandConstructor]
public sealed class PileReorderedCommand(PileReordered message) : Command
{
    private const string ListSeparator = ", ";

    protected override IEnumerator execute()
    {
        if (Finder.TryFind<PlaymatProvider>() is not { model.matchEntities: { } entities } provider)
        {
            Log.Error($"The pile of game {message.GameID} was reordered without a match on the playmat.");
            yield break;
        }

        var model = provider.model!;
        var pile = entities[new EntityID(message.EntityID)];

        // A prize browser shows the pile in its old order; it closes before the cards change places under it.
        if (prizeBrowserOf(provider, model, pile) is { } browser)
            yield return browser.cancelExploreCommand();

        var order = message.Children.Select(id => new EntityID(id)).ToList();
        if (order.Count == pile.Children.Count && pile.Children.All(child => order.Contains(child.EntityID)))
        {
            pile.SortChildren((first, second) => order.IndexOf(first.EntityID).CompareTo(order.IndexOf(second.EntityID)));
            yield break;
        }

        var reason =
            $"The new order of the pile {message.EntityID} ({string.Join(ListSeparator, order)}) "
            + $"does not fit its cards ({string.Join(ListSeparator, pile.Children.Select(child => child.EntityID))}).";
        Log.Error(reason);
        report(model, reason);
    }

    private static PrizeCardClickHandler? prizeBrowserOf(PlaymatProvider provider, PlaymatGameModel model, EntityComponent pile) =>
        !EntityUtil.IsPrizePile(pile) ? null
        : pile.OwningPlayerID == model.player1Account ? provider.P1PrizeClickHandler
        : pile.OwningPlayerID == model.player2Account ? provider.P2PrizeClickHandler
        : null;

    private void report(PlaymatGameModel model, string reason)
    {
        var debugInfo = new Dictionary<string, string>
        {
            [ReportKeys.GameID] = $"{message.GameID}",
            [ReportKeys.Player1] = $"{model.player1Account}",
            [ReportKeys.Player2] = $"{model.player2Account}",
            [ReportKeys.ActivePlayer] = $"{model.activePlayerAccount}",
            [ReportKeys.Turn] = model.turnCount.ToString(CultureInfo.InvariantCulture),
        };
        try
        {
            MessageCenterBehaviour
                .Find()
                .SendMessage(OutgoingRequests.LogClientError(message.Name, reason, false, debugInfo, Guid.NewGuid()));
        }
        catch (Exception error)
        {
            // The report is a courtesy: a client that cannot send it still plays on with the pile as it was.
            Log.Exception(error);
        }
    }

    private static class ReportKeys
    {
        public const string GameID = "gameID";
        public const string Player1 = "player1";
        public const string Player2 = "player2";
        public const string ActivePlayer = "activePlayer";
        public const string Turn = "turn";
    }
}
