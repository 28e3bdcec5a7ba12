namespace jux.trade;

/// <summary>Tells the player what a finished trade gave and took, then has the trade screen list its tabs again.</summary>
public sealed class TradeCompletedCommand(TradeCompleted message) : Command
{
    protected override IEnumerator execute()
    {
        var closed = false;
        StandardDialog.DefaultDialog(
            L.LT(TradeTexts.CompletedTitle),
            string.Join(
                "\n",
                [
                    L.LT(TradeTexts.CompletedBody),
                    side(TradeTexts.CompletedReceived, message.Received),
                    side(TradeTexts.CompletedGiven, message.Given),
                ]
            ),
            (_, _) => closed = true
        );
        while (!closed && AppStateManager.Running())
            yield return null;
        Finder.TryFind<TradeScene>()?.RefreshAfterTrade();
    }

    private static string side(string key, Item[] items)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var names = items
            .GroupBy(item => item.ArchetypeID)
            .Select(group =>
                (cards.GetArchetype(group.Key)?.TryGetOne<NameLookup>()?.Name ?? L.LT(TradeTexts.UnknownCard))
                + (group.Count() > 1 ? $" ×{group.Count()}" : "")
            );
        return L.LT(key, string.Join(", ", names)) ?? "";
    }
}
