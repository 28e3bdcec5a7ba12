using static jux.collection.ArchetypeFlagMessages;
using Flag = jux.trade.ArchetypeFlagCounts.Flag;

namespace jux.trade;

/// <summary>Tags and untags cards. Nothing changes in the client until the server confirms it.</summary>
public static class TradeTagUtil
{
    /// <summary>The card that stands for a group of equal cards.</summary>
    public static ArchetypeID GetFirstArchetypeID(ArchetypeComponent card) =>
        card.Attributes.Peek(GameAttributes.ContainedArchetypes) is [var first, ..] ? first : card.ArchetypeID;

    /// <summary>Whether the player holds a copy of the card, free to trade or not.</summary>
    public static bool IsOwned(ArchetypeComponent? card) =>
        card is not null
        && CollectionModel.Instance.ItemsMap.TryGetValue(card.ArchetypeID, out var owned)
        && owned is not { Tradable: <= 0, Nontradable: <= 0 };

    /// <summary>
    /// False when the card was refused, and the player told so, because no copy may be traded. A card not owned at all is neither
    /// refused nor tagged: nothing is sent, and callers that show a tag ask <see cref="IsOwned"/> first.
    /// </summary>
    public static bool TagForTrade(ArchetypeComponent? card)
    {
        if (card is null || !IsOwned(card))
            return true;

        var owned = CollectionModel.Instance.ItemsMap[card.ArchetypeID];
        var canTrade = owned.Tradable > 0 || TradeUtil.InEscrow(card.ArchetypeID);
        if (canTrade)
            send(SetArchetypeForTradeCount, card.ArchetypeID, countOf(card.ArchetypeID, Flag.ForTrade) + 1);
        else
            StandardDialog.DefaultDialog(L.LT(TradeTexts.RefusedHintTitle), L.LT(TradeTexts.RefusedHintBody));
        return canTrade;
    }

    public static void TagAsWanted(ArchetypeComponent? card) =>
        send(SetArchetypeWantedCount, groupOf(card), countOf(groupOf(card), Flag.Wanted) + 1);

    public static void TagForReview(ArchetypeComponent? card) => send(SetArchetypeReview, card?.ArchetypeID, 1);

    public static void UntagForTrade(ArchetypeComponent? card) => send(SetArchetypeForTradeCount, card?.ArchetypeID, 0);

    public static void UntagAsWanted(ArchetypeComponent? card) => send(SetArchetypeWantedCount, groupOf(card), 0);

    public static void UntagForReview(ArchetypeComponent? card) => send(SetArchetypeReview, card?.ArchetypeID, 0);

    public static bool IsTaggedForTrade(ArchetypeComponent? card) => countOf(groupOf(card), Flag.ForTrade) == 1;

    public static bool IsTaggedAsWanted(ArchetypeComponent? card) => countOf(groupOf(card), Flag.Wanted) == 1;

    public static bool IsTaggedForReview(ArchetypeComponent? card) => countOf(groupOf(card), Flag.Review) == 1;

    private static ArchetypeID? groupOf(ArchetypeComponent? card) => card is null ? null : GetFirstArchetypeID(card);

    private static int countOf(ArchetypeID? id, Flag flag) => id is null ? 0 : ArchetypeFlagsData.Instance.CountOf((Guid)id, flag);

    private static void send(Func<Guid, int, RequestMap> request, ArchetypeID? id, int count)
    {
        if (id is not null)
            MessageCenterBehaviour.Find().SendMessage(request((Guid)id, count));
    }
}
