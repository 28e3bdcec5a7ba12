namespace jux.shop;

/// <summary>The analytics events of treasure boxes, which the game calls chests.</summary>
public static class ChestAnalytics
{
    public const string ChestOpenedEvent = "chest_opened";
    public const string ChestReceivedEvent = "chest_received";
    public const string ChestCategory = "treasure_box";
    public const string StandardChest = "standard";
    public const string RareChest = "rare_holo";
    public const string ArchetypeKey = "archetype_id";

    public static KontagentEvent LogChestOpened(string chestCategory, string chestType, ArchetypeID archID) =>
        chestEvent(ChestOpenedEvent, chestCategory, chestType, archID);

    public static KontagentEvent LogChestReceived(string chestCategory, string chestType, ArchetypeID archID) =>
        chestEvent(ChestReceivedEvent, chestCategory, chestType, archID);

    /// <summary>A rare holo box is the rare kind; every other box, and one without rarity data, the standard kind.</summary>
    public static string TypeOf(ArchetypeComponent? box) =>
        box?.TryGetOne<RarityData>() is { Rarity: Rarities.RareHolo } ? RareChest : StandardChest;

    public static void Send(KontagentEvent analyticsEvent) => Finder.TryFind<KontagentManager>()?.LogKontagentMessage(analyticsEvent);

    private static KontagentEvent chestEvent(string name, string chestCategory, string chestType, ArchetypeID archID) =>
        new(name, chestCategory, chestType, "", new Dictionary<string, object?> { [ArchetypeKey] = archID.ToString() }, isAPA: false);
}
