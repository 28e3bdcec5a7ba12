using static Quib.Journeys.Collection.CollectionJourneys;

namespace Quib.Journeys.Trade;

/// <summary>
/// What the journeys of two clients trading on one server do alike: choose a card that the player owns, count its copies, and find
/// it in the collection.
/// </summary>
internal static class TwoClientTradeSteps
{
    /// <summary>
    /// From the landing page: opens the collection on its creatures, searches for the card by name and waits until it is in front.
    /// </summary>
    public static SimpleQuibCollectionItem FindInTheCollection(this Player player, ArchetypeComponent card)
    {
        player.Click("CollectionTile");
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);
        player.Type("Search", card.TryGetOne<NameLookup>()!.Name!);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() =>
            World
                .FindComponents<TagButtonsRoot>()
                .Any(root => root.Buttons.ActiveSelf && root.Item.Data is ArchetypeComponent shown && shown.ArchetypeID == card.ArchetypeID)
        );
        return World
            .FindComponents<TagButtonsRoot>()
            .First(root => root.Buttons.ActiveSelf && root.Item.Data is ArchetypeComponent shown && shown.ArchetypeID == card.ArchetypeID)
            .Item;
    }

    /// <summary>From any menu screen: goes home, finds the card in the collection, and photographs it with its counts.</summary>
    public static void ShowInTheCollection(this Player player, ArchetypeComponent card, string screenshot)
    {
        player.Click(Target.Inside("NavigationBar", "Home"));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        var item = player.FindInTheCollection(card);
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var free, out var held);
        string text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        player.WaitUntil(() =>
            held > 0
                ? item.TradeableAnchor!.ActiveSelf
                    && (item.tradeableCountText!.Text, item.lockedCountText!.Text) == (text(free), text(held))
                : item.CardQtyAnchor!.ActiveSelf && item.cardCount!.Text == text(free)
        );
        player.Hover("Search");
        player.WaitForThePictures();
        player.Screenshot(screenshot);
    }

    /// <summary>Of the creatures that the player owns, the first by id that fits.</summary>
    public static ArchetypeComponent FirstOwnedCreature(Func<ArchetypeComponent, bool> which) => ownedCreatures(which).First();

    /// <summary>The creatures that the player owns and that fit, by id.</summary>
    private static IEnumerable<ArchetypeComponent> ownedCreatures(Func<ArchetypeComponent, bool> which) =>
        CollectionModel
            .Instance.ArchetypesOwned.Keys.Select(id => Finder.FindOrThrow<ArchetypesUtil>().GetArchetype((Guid)id))
            .OfType<ArchetypeComponent>()
            .Where(card => card.IsVexling() && which(card))
            .OrderBy(card => (Guid)card.ArchetypeID);

    /// <summary>Every copy of the card that the player owns, free or held in a trade.</summary>
    public static int Owned(ArchetypeComponent card)
    {
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out var free, out var held);
        return free + held;
    }
}
