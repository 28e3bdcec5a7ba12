using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>What the tests of the trade lists' rows share: cards and lots to list, and a row of the trade screen to show them in.</summary>
public abstract class TradeRowFixture : SignedInFixture
{
    private protected static Guid card(int skip) =>
        (Guid)
            Archetypes
                .Find()
                .All.Values.Where(card => card.IsCard())
                .OrderBy(card => (Guid)card.ArchetypeID)
                .Skip(skip)
                .First()
                .ArchetypeID;

    private protected static TradeLot lot(Guid owner, long expiry, Guid[] offered, Dictionary<Guid, int> wanted) =>
        new()
        {
            ID = Guid.NewGuid(),
            Owner = owner,
            Items = [.. offered.Select(archetype => Copy(new(archetype)))],
            ExpirationDate = expiry,
            CardPrice = new(wanted),
            OwnerName = "Someone",
        };

    private protected static long inHours(int hours) => Clock.UtcNow.AddHours(hours).ToUnixTimeMilliseconds();

    private protected TradeEntryRowRenderer spawnRow()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().Spawn();
        Finder.ClearCache();
        // With a manifest that lists nothing, the row's card pictures show their stand-ins at once.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        var screen = WidgetRoot.Build("Trade", Ui.Layer, 0f, null).Spawn();
        // A list shows copies of its row template, so the test does too: what the row's parts are wired to must follow the copy.
        var row = TradeRowTemplates.Row().Instantiate(screen.Transform).RequireComponent<TradeEntryRowRenderer>();
        Step();
        return row;
    }

    private protected static string nameOf(Guid archetype) => TradeUtil.GetArchetypeInfo(new ArchetypeID(archetype)).DisplayName;

    private protected static Guid self => TradeLotData.SignedIn();
}
