using Quib.Content.Avatars;
using Quib.LocalServer.Collection;
using Quib.LocalServer.DataCache;
using Quib.LocalServer.Decks;

namespace Quib.LocalServer.Cards;

/// <summary>Tells a client the sets, the cards, their families and where they are legal.</summary>
internal static class CardHandlers
{
    private const int FeaturedCards = 3;
    private const long LegalAtOnce = -1;
    private static readonly long[] LegalAtOnceInEach = [.. Formats.Limited.Select(_ => LegalAtOnce)];

    [Handles(DataCacheWire.GetSetData, FailsWith = nameof(SetDataFailed))]
    private static void SetData(Request request)
    {
        var withdrawn = request.Catalog.Cards.Select(card => card.Corrects).OfType<Guid>().ToHashSet();
        var list = new Message(
            "SetDataList",
            new
            {
                setDataList = request.Catalog.Sets.Select(set =>
                    Describe(
                        set,
                        [.. request.Catalog.CardsOf(set)],
                        request.Catalog.CardsOf(set).Count(card => !withdrawn.Contains(card.Id))
                    )
                ),
            }
        );
        ChecksummedData.Answer(request, DataCacheWire.SetData, new Dictionary<string, Message> { ["sets"] = list });
    }

    /// <summary>Every ability definition, grouped by the set of the card that first prints it.</summary>
    [Handles(DataCacheWire.GetAllAbilitiesList, FailsWith = nameof(AbilitiesFailed))]
    private static void Abilities(Request request)
    {
        var groups = AbilityAttributes
            .All(request.Catalog)
            .GroupBy(entry => entry.Card.Set.Code)
            .ToDictionary(
                set => set.Key,
                set => new Message(
                    "AllAbilitiesFound",
                    new { abilities = set.Select(entry => new { abilityID = entry.Id, attributes = entry.Attributes }) }
                )
            );
        ChecksummedData.Answer(request, DataCacheWire.AbilityList, groups);
    }

    [Handles(CardWire.GetArchetypeListKeys)]
    private static void Keys(Request request) =>
        request.Reply("ArchetypeKeys", new { keys = request.Server.Service<ArchetypeLists>().Keys });

    [Handles(CardWire.GetProtobufArchetypesList)]
    private static void List(Request request) => request.Reply(request.Server.Service<ArchetypeLists>().Found(request.Get<string>("key")));

    [Handles(CardWire.GetProtobufAllArchetypesList)]
    private static void AllList(Request request) =>
        request.Reply(request.Server.Service<ArchetypeLists>().All(request.Find<string>("checksum")));

    [Handles(RequestWire.GetProtobufAllAvatarArchetypesList)]
    private static void AvatarList(Request request) =>
        request.Reply(
            Payload.Protobuf(
                ProtobufWire.AllAvatarArchetypesFound,
                ArchetypeLists.Encode(Wardrobe.Items.Select(item => (item.Id, AvatarAttributes.Of(item))))
            )
        );

    [Handles(CardWire.GetArchetypeIDsByFamily)]
    private static void IdsByFamily(Request request) =>
        request.Reply(Kept(request, "ArchetypeIDsByFamily", () => new { archetypeIDsByFamily = IdsByFamilyOf(request) }));

    [Handles(CardWire.GetVexlingFamilyMap)]
    private static void FamilyNames(Request request) =>
        request.Reply(Kept(request, "VexlingFamilyMap", () => new { vexlingFamilyMap = FamilyNamesOf(request) }));

    [Handles(CardWire.GetFormatLegalityForArchetypes)]
    private static void Legality(Request request) =>
        request.Reply(Kept(request, "FormatLegalityForArchetypes", () => LegalityOf(request.Catalog)));

    private static Payload Kept(Request request, string name, Func<object> body) => request.Server.Service<CatalogAnswers>().Of(name, body);

    private static Dictionary<int, Dictionary<VexlingStage, Guid[]>> IdsByFamilyOf(Request request) =>
        Families(request)
            .ToDictionary(
                family => family.Key,
                family => family.GroupBy(card => card.Stage, card => card.Id).ToDictionary(stage => stage.Key, stage => stage.ToArray())
            );

    private static Dictionary<int, KeyedText> FamilyNamesOf(Request request) =>
        Families(request).ToDictionary(family => family.Key, family => TextKeys.FamilyName(family.First()));

    private static object LegalityOf(Catalog catalog)
    {
        // Every card of a set is legal where its set is: worked out once for each set, and written as arrays, which the writer
        // takes faster than a sequence made again for each card.
        var legalIn = catalog.Sets.ToDictionary(set => set, set => Formats.Limited.Select(set.Formats.Contains).ToArray());
        var formatSetList = catalog.Cards.Select(card => new
        {
            archID = card.Id,
            formatLegality = legalIn.TryGetValue(card.Set, out var legal) ? legal : [.. Formats.Limited.Select(card.Set.Formats.Contains)],
            formatLegalityTime = LegalAtOnceInEach,
        });
        return new { formatSetList };
    }

    [Handles(CardWire.GetAllBannedCardsByFormat)]
    private static void Bans(Request request) =>
        request.Reply("AllBannedCardsByFormat", new { cards = request.Server.Service<Bans>().Listed() });

    /// <summary>
    /// The player's copies of withdrawn printings become the printings that replace them before the client hears of the corrections,
    /// so that the decks it then saves again with the new printings are still its own. The stored decks are mended here too, and the
    /// player hears of each in the inbox.
    /// </summary>
    [Handles(CardWire.GetArchetypeCorrections)]
    private static void Corrections(Request request)
    {
        var correctionMap = request
            .Catalog.Cards.Where(card => card.Corrects is not null)
            .ToDictionary(card => card.Corrects!.Value, card => card.Id);
        var (before, after) = request.Server.Service<Inventory>().Exchange(request.AccountId, correctionMap);
        if (before.Count > 0)
        {
            request.Reply("ItemsRemovedFromCollection", new { items = before });
            request.Reply("ItemsAddedToCollection", new { items = after });
        }
        request.Server.Service<DeckShelf>().Correct(request.AccountId, correctionMap);
        request.Reply("ArchetypeCorrections", new { correctionMap });
    }

    [Handles(RequestWire.GetTimeLockedArchetypes)]
    private static void TimeLocks(Request request) =>
        request.Reply(
            "TimeLockedArchetypes",
            new
            {
                currentServerTime = request.Server.Now.ToUnixTimeMilliseconds(),
                timeLockedArchetypesList = request.Server.Options.TimeLocks.ToDictionary(
                    timeLock => timeLock.Archetype,
                    timeLock => timeLock.Describe()
                ),
            }
        );

    private static IEnumerable<IGrouping<int, CreatureCard>> Families(Request request) =>
        request.Catalog.Cards.OfType<CreatureCard>().GroupBy(card => card.FamilyNumber);

    /// <summary>
    /// A set counts its printings that a player can keep: a withdrawn one is exchanged at sign-in, and stands after the set's last
    /// number so that the set can still be completed.
    /// </summary>
    private static object Describe(CardSet set, Card[] cards, int count) =>
        new
        {
            // First, so that the client cannot take a record that begins with "name" for a message.
            externalId = set.Abbreviation,
            name = set.Code,
            number = set.Number,
            // A hidden set counts towards no total and is offered by no filter until it is released.
            count = set.IsFreeEnergy || set.IsHidden ? 0 : count,
            filter = !set.IsFreeEnergy && !set.IsHidden,
            block = set.Series,
            legalFormats = Formats.Of(set).Select(name => FormatIds.ByName[name]),
            featuredArchetypes = cards
                .OfType<CreatureCard>()
                .OrderByDescending(card => card.HitPoints)
                .DistinctBy(card => card.Name)
                .Take(FeaturedCards)
                .Select(card => card.Id),
            visibleUnfilterable = set.IsFreeEnergy,
            promo = set.IsPromo,
        };

    private static Refusal SetDataFailed(Request _) => ChecksummedData.Failed(DataCacheWire.SetData);

    private static Refusal AbilitiesFailed(Request _) => ChecksummedData.Failed(DataCacheWire.AbilityList);
}
