using System.Diagnostics;
using System.Text;

namespace jux.cards;

/// <summary>Fills the card search database, and reads often-used attributes by archetype id.</summary>
public static class CardTextCache
{
    public static readonly ArchetypeIntAccessor VexlingFamily = new(GameAttributes.VexlingFamily);
    public static readonly ArchetypeIntAccessor PackSize = new(GameAttributes.PackSize);
    public static readonly ArchetypeIntAccessor HitPoints = new(GameAttributes.HitPoints);
    public static readonly ArchetypeIntAccessor RetreatCost = new(GameAttributes.RetreatCost);
    public static readonly ArchetypeIntAccessor WeaknessAmount = new(GameAttributes.WeaknessAmount);
    public static readonly ArchetypeIntAccessor ResistanceAmount = new(GameAttributes.ResistanceAmount);
    public static readonly ArchetypeIntAccessor CollectionNumber = new(GameAttributes.CollectionNumber);
    public static readonly ArchetypeIntAccessor FoilIntensity = new(GameAttributes.FoilIntensity);
    public static readonly ArchetypeFlagAccessor IsThemeDeck = new(GameAttributes.IsThemeDeck);
    public static readonly ArchetypeFlagAccessor IsHidden = new(GameAttributes.IsHidden);
    public static readonly ArchetypeFlagAccessor Flag10980 = new(GameAttributes.Flag10980);
    public static readonly ArchetypeFlagAccessor IsSecret = new(GameAttributes.IsSecret);
    public static readonly ArchetypeAttributeAccessor<ArchetypeID[]> ContainedArchetypes = new(GameAttributes.ContainedArchetypes);
    public static readonly ArchetypeIntAccessor Int201360 = new(GameAttributes.Int201360);
    public static readonly ArchetypeStringAccessor CoinAsset = new(GameAttributes.CoinAsset);
    public static readonly ArchetypeStringAccessor Set = new(GameAttributes.Set);
    public static readonly ArchetypeStringAccessor Description = new(GameAttributes.Description);
    public static readonly ArchetypeStringAccessor DescriptionText2 = new(GameAttributes.DescriptionText2);
    public static readonly ArchetypeStringAccessor DescriptionText3 = new(GameAttributes.DescriptionText3);
    public static readonly ArchetypeStringAccessor DescriptionText1 = new(GameAttributes.DescriptionText1);
    public static readonly ArchetypeStringAccessor CollectionNumberString = new(GameAttributes.CollectionNumberString);
    public static readonly ArchetypeStringAccessor ProductAsset = new(GameAttributes.ProductAsset);
    public static readonly ArchetypeStringAccessor GameText = new(GameAttributes.GameText);
    public static readonly ArchetypeStringAccessor WeaknessOperator = new(GameAttributes.WeaknessOperator);
    public static readonly ArchetypeStringAccessor ResistanceOperator = new(GameAttributes.ResistanceOperator);
    public static readonly ArchetypeStringAccessor DeckBoxPrimaryColor = new(GameAttributes.DeckBoxPrimaryColor);
    public static readonly ArchetypeStringAccessor DeckBoxSecondaryColor = new(GameAttributes.DeckBoxSecondaryColor);
    public static readonly ArchetypeStringAccessor DeckBoxColor = new(GameAttributes.DeckBoxColor);
    public static readonly ArchetypeStringAccessor DeckBoxAccentColor = new(GameAttributes.DeckBoxAccentColor);
    public static readonly ArchetypeStringAccessor SecondaryDeckImage = new(GameAttributes.SecondaryDeckImage);
    public static readonly ArchetypeStringAccessor AvatarCollection = new(GameAttributes.AvatarCollection);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes[]> Types = new(GameAttributes.Types);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes[]> Weakness = new(GameAttributes.Weakness);
    public static readonly ArchetypeAttributeAccessor<CardTypes?> CardType = new(GameAttributes.CardType);
    public static readonly ArchetypeAttributeAccessor<FoilMasks?> FoilMask = new(GameAttributes.FoilMask);
    public static readonly ArchetypeAttributeAccessor<FoilEffects?> FoilEffect = new(GameAttributes.FoilEffect);
    public static readonly ArchetypeAttributeAccessor<FoilEffects[]> FoilEffects = new(GameAttributes.FoilEffects);
    public static readonly ArchetypeAttributeAccessor<string[]> ContainedInDecks = new(GameAttributes.ContainedInDecks);
    public static readonly ArchetypeAttributeAccessor<ArchetypeID> LinkedArchetypeID = new(GameAttributes.LinkedArchetypeID);
    public static readonly ArchetypeIntAccessor SetNumber = new(GameAttributes.SetNumber);
    public static readonly ArchetypeAttributeAccessor<GenderTypes?> Gender = new(GameAttributes.Gender);
    public static readonly ArchetypeAttributeAccessor<PackRarityData[]> PackRarities = new(GameAttributes.PackRarities);
    public static readonly ArchetypeAttributeAccessor<VexlingTypes?> Resistance = new(GameAttributes.Resistance);

    private const string FoilKey = "cards.search.foil";
    private const string MorixKey = "cards.search.morix";

    private static readonly Dictionary<Guid, string> familyStrings = [];
    private static readonly StringBuilder searchText = new();
    private static readonly StringBuilder symbolText = new();

    // What a frame gives a filling in slices: the landing page goes on drawing at its rate meanwhile.
    private static readonly TimeSpan SliceTime = TimeSpan.FromMilliseconds(8);

    // The longest that a filling in slices waits for the window to rest before it begins all the same, in real seconds.
    private const float RestPatience = 3f;

    private static Filling? filling;

    static CardTextCache() =>
        StaticState.OnReset(() =>
        {
            familyStrings.Clear();
            filling = null;
        });

    /// <summary>Rebuilds the search database as soon as the archetypes are loaded.</summary>
    public static IEnumerator SetUpCache() => setUp(TimeSpan.MaxValue);

    /// <summary>
    /// Rebuilds the search database as <see cref="SetUpCache"/> does, but in slices of the cards, at least one a frame, so that a
    /// screen can be shown meanwhile. Whatever reads the database first finishes the filling (<see cref="FinishFilling"/>).
    /// </summary>
    /// <param name="time">What a frame gives it; by default a small part of a frame.</param>
    public static IEnumerator SetUpCacheInSlices(TimeSpan? time = null) => setUp(time ?? SliceTime);

    /// <summary>Ends a filling under way at once; the database holds every card's texts after it.</summary>
    public static void FinishFilling() => filling?.Finish();

    /// <summary>Drops a filling under way, as before the database is cleared for another language.</summary>
    public static void AbandonFilling() => filling?.Abandon();

    public static List<JuxAbilityDescription> GetAbilityDescriptions(Guid guid) =>
        abilitiesOf(Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(guid)!);

    public static DataComposition CachedViewModel(ArchetypeID id) => Archetypes.Find().All[id].Composition!;

    /// <summary>Remembered for the whole run, so a later change of the family names does not reach a card asked for before.</summary>
    public static string VexlingFamilyString(Guid guid)
    {
        if (!familyStrings.TryGetValue(guid, out var name))
            familyStrings[guid] = name = CardConstants.FamilyNames.GetValueOrDefault(VexlingFamily.ValueFor(guid))?.DisplayText ?? "";
        return name;
    }

    public static string? GetLocalizedDescription(ArchetypeID id)
    {
        var pieces = new[] { DescriptionText1, DescriptionText2, DescriptionText3 }
            .Select(text => text.ValueFor(id))
            .Where(text => text != "")
            .ToList();
        return pieces.Count == 0 ? L.LocalizeIfNeeded(Description.ValueFor(id)) : string.Join('\n', pieces.Select(L.LocalizeIfNeeded));
    }

    private static List<JuxAbilityDescription> abilitiesOf(ArchetypeComponent archetype) =>
        archetype.TryGetOne<CardAbilitiesData>()?.AbilityDescriptions ?? [];

    // The same abilities as the card's own list, in the order received rather than the order shown.
    private static JuxAbilityDescription[] receivedAbilitiesOf(ArchetypeComponent archetype) =>
        archetype.Attributes.Peek(GameAttributes.AbilityDescriptions) ?? [];

    private static IEnumerator setUp(TimeSpan slice)
    {
        var archetypes = Archetypes.Find();
        while (!archetypes.Initialized)
            yield return null;

        var db = Finder.FindOrThrow<AttributeDB>();
        if (!db.Initialized)
            db.InitWithIntegrityCheck(new AttributeDatabaseConfig(), useExclusiveMode: true);
        var all = archetypes.All.Values.ToList();
        AbandonFilling();
        db.Clear();
        yield return setUpDB(db, all, slice);
        // The collection walks every card made since the last one, a pause of a few tenths of a second with tens of thousands of
        // them: after a filling in slices it too waits for a frame that changes nothing on the window. A collection leaves what
        // it keeps one generation older, so cards that no collection met before come out of it still young, and a collection in a
        // match would walk them again: then it is asked for once more, at the next rest.
        for (var collections = 1; ; collections++)
        {
            for (var until = Clock.RealTime + RestPatience; slice != TimeSpan.MaxValue && !settled() && Clock.RealTime < until; )
                yield return null;
            GC.Collect();
            if (collections == GC.MaxGeneration || all is not [var card, ..] || GC.GetGeneration(card) == GC.MaxGeneration)
                break;
            yield return null;
        }
    }

    // No scene change is asked for or under way, and the last frame left the window as it was.
    private static bool settled() => Finder.TryFind<TransitionManager>()?.ChangePending != true && Graphics.WindowAtRest;

    /// <param name="slice">
    /// The time that a frame gives it: with no limit it fills in the frame in which the database is open. In slices it begins once
    /// the next scene is shown and the window has come to rest (or after <see cref="RestPatience"/>), so that the landing page after
    /// a sign-in is built and settles first; whatever reads the database before then fills it at once.
    /// </param>
    private static IEnumerator setUpDB(AttributeDB db, List<ArchetypeComponent> archetypes, TimeSpan slice)
    {
        while (!db.Initialized)
            yield return null;

        var mine = filling = new Filling(db, archetypes);
        if (slice != TimeSpan.MaxValue)
        {
            // The frame in which the filling is started may go on to ask for the next scene.
            yield return null;
            // A new player's agreements come between the sign-in and the landing page: nothing there searches, and the window
            // rests on them while the player reads, so the filling waits until the sign-in and the agreements are left behind.
            while (SceneLoader.ActiveScene is SceneNames.Login or SceneNames.EULAPage)
                yield return null;
            for (var until = Clock.RealTime + RestPatience; !settled() && Clock.RealTime < until; )
                yield return null;
            // A sign-in leaves the cards that it made young, and the collector's next collection, whatever sets it off, walks
            // and moves every one of them: with tens of thousands, a pause of a few tenths of a second. It is taken here, at
            // rest, in a frame of its own, rather than in the frame of the key rows below or of whatever allocates next.
            if (archetypes is [var card, ..] && GC.GetGeneration(card) < GC.MaxGeneration)
            {
                GC.Collect();
                yield return null;
            }
        }
        while (!mine.Step(slice))
            yield return null;
    }

    /// <summary>
    /// One filling of the search database: the key rows first, then the searchable texts and abilities in list order, in one
    /// transaction, however many steps it is taken in.
    /// </summary>
    private sealed class Filling(AttributeDB db, List<ArchetypeComponent> archetypes)
    {
        // Few enough that one slice's texts take a small part of a frame, many enough that their look-ups share a few queries.
        private const int CardsPerSlice = 256;

        private int next = -1;
        private bool begun;
        private bool running;
        private string foilWord = "";
        private string morixWord = "";
        private Dictionary<string, string> symbols = [];

        public bool Done { get; private set; }

        /// <summary>Fills a slice, and more until the time is up at the end of one.</summary>
        /// <returns>True once the database holds every card's texts.</returns>
        public bool Step(TimeSpan time)
        {
            // A search made while a slice writes (from what the writing itself reads) waits for nothing: the slice goes on.
            if (Done || running)
                return Done;

            running = true;
            var watch = Stopwatch.StartNew();
            try
            {
                if (next < 0)
                    begin();
                do writeSlice();
                while (next < archetypes.Count && watch.Elapsed < time);
                if (next == archetypes.Count)
                {
                    db.EndTransaction();
                    Done = true;
                }
                return Done;
            }
            catch
            {
                // After a failure, so that the next filling can begin its own transaction.
                Abandon();
                throw;
            }
            finally
            {
                running = false;
            }
        }

        public void Finish() => Step(TimeSpan.MaxValue);

        public void Abandon()
        {
            // A filling dropped before it began holds no transaction.
            if (!Done && begun)
                db.RollbackTransaction();
            Done = true;
        }

        private void begin()
        {
            begun = true;
            // One commit for all key rows: each row on its own would cost a write of the file.
            db.BeginTransaction();
            initDbIds(db, archetypes);
            db.EndTransaction();
            (foilWord, morixWord) = (L.LT(FoilKey)!, L.LT(MorixKey)!);
            // A typed search is lower-cased and loses its accents, and the database's LIKE ignores case only in ASCII: the energy
            // words are kept so too, or no Russian word (Прилив, Грёза) would ever find its symbol.
            symbols = SymbolTextUtil.EnergyNameKeys.ToDictionary(
                energy => energy.Key,
                energy => $" {L.LT(energy.Value)!.ToLowerInvariant().RemoveDiacritics()} {SymbolTextUtil.EnergyAliases[energy.Key]}"
            );
            db.BeginTransaction();
            next = 0;
        }

        private void writeSlice()
        {
            var slice = archetypes.GetRange(next, Math.Min(CardsPerSlice, archetypes.Count - next));
            // The slice's texts in a few queries rather than one for each text.
            using var texts = L.Preload(slice.SelectMany(textKeysOf));
            foreach (var archetype in slice)
            {
                var guid = (Guid)archetype.ArchetypeID;
                db.SetSearchable(guid, cacheSearchableGameText(archetype, foilWord, symbols, morixWord));
                if (archetype.TryGetOne<CardAbilitiesData>() is { } abilities)
                    db.SetAbilityDescription(guid, abilities.AbilityDescriptions);
                next++;
            }
        }
    }

    private static void initDbIds(AttributeDB db, List<ArchetypeComponent> archetypes)
    {
        // Sized for one ability a card, so that a large collection does not grow the set again and again.
        var abilityIds = new HashSet<AbilityID>(archetypes.Count);
        foreach (var archetype in archetypes)
        {
            db.SetArchId((Guid)archetype.ArchetypeID);
            // From the attributes rather than the card's components, which a card that nothing has looked at yet has not made:
            // the slices make them, a few hundred cards a frame, not this one frame for every card. In the order of the card's own
            // list, which numbers the abilities in the order that they are first met.
            foreach (var ability in JuxAbilityDescriptionSortUtils.Sorted(receivedAbilitiesOf(archetype)))
                if (ability.AbilityID is { } id)
                    abilityIds.Add(id);
        }
        foreach (var id in abilityIds)
            db.SetAbilityId(id);
        db.CreateIntToArchetypeId(archetypes.Count);
        db.CreateIntToAbilityId(abilityIds.Count);
    }

    private static string cacheSearchableGameText(
        ArchetypeComponent archetype,
        string foilWord,
        Dictionary<string, string> symbols,
        string morixWord
    )
    {
        searchText.Clear();
        symbolText.Clear();
        var appended = false;

        var name = archetype.GetOne<NameData>().Name ?? "";
        if (isSearchable(name))
            appended = appendItem(searchText, appended, name);
        if (archetype.Attributes.Has(GameAttributes.GameText))
            appended = appendItem(searchText, appended, archetype.Attributes.Peek(GameAttributes.GameText)?.DisplayText);
        if (archetype.Attributes.Peek(GameAttributes.ExtraGameText)?.DisplayText is { } extra && isSearchable(extra))
            appended = appendItem(searchText, appended, extra);
        foreach (var ability in abilitiesOf(archetype).Where(ability => !ability.IgnoreInFiltering))
        {
            appended = appendItem(searchText, appended, ability.Title?.DisplayText);
            appended = appendItem(searchText, appended: true, ability.GameText?.DisplayText);
        }
        if (archetype.IsFoil())
            appended = appendItem(searchText, appended, foilWord.ToLower());
        if (archetype.TryGetOne<CardTagData>() is { IsVexlingQ: true })
            appended = appendItem(searchText, appended, CardConstants.QSearchToken);
        if (archetype.TryGetOne<RarityData>() is { IsMorix: true })
            appendItem(searchText, appended, morixWord);

        var searchable = searchText.ToString().RemoveDiacritics();
        foreach (var (token, words) in symbols)
            if (searchable.Contains(token, StringComparison.Ordinal))
                symbolText.Append(words);
        // Kept in lower case, as a search is typed: the database's LIKE ignores case only in ASCII, and a Russian name is capitalised.
        return (searchable + symbolText).ToLowerInvariant();
    }

    /// <summary>The keys of the texts that <see cref="cacheSearchableGameText"/> reads.</summary>
    // Read from the attributes, so that the card's components, whose name is looked up as they are made, are made only once the
    // texts are preloaded.
    private static IEnumerable<string?> textKeysOf(ArchetypeComponent archetype)
    {
        yield return archetype.Attributes.Peek(GameAttributes.Name)?.ID;
        yield return archetype.Attributes.Peek(GameAttributes.GameText)?.ID;
        yield return archetype.Attributes.Peek(GameAttributes.ExtraGameText)?.ID;
        foreach (var ability in receivedAbilitiesOf(archetype))
        {
            yield return ability.Title?.ID;
            yield return ability.GameText?.ID;
        }
    }

    private static bool isSearchable(string text) =>
        text != "" && !text.StartsWith(CardNaming.UnsearchablePrefix, StringComparison.Ordinal);

    /// <returns>True: from now on, items are set apart from what came before.</returns>
    private static bool appendItem(StringBuilder builder, bool appended, string? item)
    {
        if (appended)
            builder.Append(' ');
        builder.Append(item);
        return true;
    }
}
