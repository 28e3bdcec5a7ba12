/*
 * Pairs each attribute key with the type of its values, and gathers the pairs in Lookup, which
 * resolves a bare key to its definition. Static initialisers run in the order they are written, so
 * the definitions exist before Lookup collects them by reflection, which here sees public fields
 * only. The table goes by key and not by field name: renaming a field changes nothing in it, while
 * a second definition with a used key makes ToDictionary throw and the class fail to initialise.
 * Numbers and flags are nullable, so that null can mean unset while zero and false stay real
 * values.
 */
using jux.avatar;
using jux.challenge;
using jux.decks;
using jux.playmat;
using jux.rewards;

namespace jux.cards.attributes;

/// <summary>Every attribute of cards, match entities, products, decks, accounts and scenarios.</summary>
public static class GameAttributes
{
    // Card identity and text
    public static readonly AttributeDefinition<ArchetypeID> ArchetypeID = new(AttributeIds.ArchetypeID);
    /// <summary>
    /// CoreAttributes.Name is another object with the same key. The two count as equal, because
    /// AttributeDefinition compares keys alone, but Lookup returns this one.
    /// </summary>
    public static readonly AttributeDefinition<LocalizableText> Name = new(AttributeIds.Name);
    /// <summary>
    /// A plain string under a key of its own, not a view of Name: SetInto looks up only the key of
    /// its own definition, so writing one doesn't update the other.
    /// </summary>
    public static readonly AttributeDefinition<string> CardName = new(AttributeIds.CardName);
    public static readonly AttributeDefinition<LocalizableText> GameText = new(AttributeIds.GameText);
    public static readonly AttributeDefinition<LocalizableText> ExtraGameText = new(AttributeIds.ExtraGameText);
    public static readonly AttributeDefinition<LocalizableText> Description = new(AttributeIds.Description);
    /// <summary>
    /// The three description texts have separate keys instead of sharing an array, so each can be
    /// unset by itself and a reader has to ask for each one.
    /// </summary>
    public static readonly AttributeDefinition<LocalizableText> DescriptionText1 = new(AttributeIds.DescriptionText1);
    public static readonly AttributeDefinition<LocalizableText> DescriptionText2 = new(AttributeIds.DescriptionText2);
    public static readonly AttributeDefinition<LocalizableText> DescriptionText3 = new(AttributeIds.DescriptionText3);
    public static readonly AttributeDefinition<JuxAbilityDescription[]> AbilityDescriptions = new(AttributeIds.AbilityDescriptions);
    public static readonly AttributeDefinition<AbilityID[]> ZOAbilities = new(AttributeIds.ZOAbilities);
    public static readonly AttributeDefinition<string[]> Tags = new(AttributeIds.Tags);
    public static readonly AttributeDefinition<string> CatalogID = new(AttributeIds.CatalogID);

    // Card kind
    public static readonly AttributeDefinition<CardTypes?> CardType = new(AttributeIds.CardType);
    public static readonly AttributeDefinition<TrainerTypes?> TrainerType = new(AttributeIds.TrainerType);
    public static readonly AttributeDefinition<VexlingStage?> EvolutionStage = new(AttributeIds.EvolutionStage);
    public static readonly AttributeDefinition<LocalizableText> EvolvesFrom = new(AttributeIds.EvolvesFrom);
    public static readonly AttributeDefinition<string> EvolutionNote = new(AttributeIds.EvolutionNote);
    public static readonly AttributeDefinition<int?> VexlingFamily = new(AttributeIds.VexlingFamily);
    /// <summary>
    /// The default comparer compares arrays by reference, so two arrays with the same elements
    /// differ. To compare by content, pass BaseAttribute.Equals a comparer that walks the elements.
    /// </summary>
    public static readonly AttributeDefinition<VexlingTypes[]> Types = new(AttributeIds.Types);
    /// <summary>
    /// Unset is a null object. A ProvidedEnergyTypes whose Options is empty is a set value that
    /// offers no alternative, so readers have to tell the two apart.
    /// </summary>
    public static readonly AttributeDefinition<ProvidedEnergyTypes> EnergyProvided = new(AttributeIds.EnergyProvided);
    /// <summary>
    /// Has three states, as do the other flags. Factory(false) stores false as both value and
    /// original value, since only null counts as unset; a test for "not true" therefore takes in
    /// both false and unset.
    /// </summary>
    public static readonly AttributeDefinition<bool?> IsSpecialEnergy = new(AttributeIds.IsSpecialEnergy);
    public static readonly AttributeDefinition<bool?> IsIZCard = new(AttributeIds.IsIZCard);
    public static readonly AttributeDefinition<bool?> IsTessil = new(AttributeIds.IsTessil);
    public static readonly AttributeDefinition<LocalizableText> FlagText200200 = new(AttributeIds.FlagText200200);
    public static readonly AttributeDefinition<VexlingTeams[]> Teams = new(AttributeIds.Teams);

    // Creature combat values
    public static readonly AttributeDefinition<int?> HitPoints = new(AttributeIds.HitPoints);
    /// <summary>
    /// An array, whereas Resistance is a single nullable value. The type argument must match
    /// exactly: BaseAttribute.Equals with VexlingTypes[] answers false for a Resistance attribute,
    /// whatever it holds.
    /// </summary>
    public static readonly AttributeDefinition<VexlingTypes[]> Weakness = new(AttributeIds.Weakness);
    public static readonly AttributeDefinition<string> WeaknessOperator = new(AttributeIds.WeaknessOperator);
    /// <summary>
    /// Types, operator and amount are three attributes with three keys, and nothing here ties them
    /// together, so one can be unset while the others are set. The same holds for the resistance
    /// values.
    /// </summary>
    public static readonly AttributeDefinition<int?> WeaknessAmount = new(AttributeIds.WeaknessAmount);
    public static readonly AttributeDefinition<VexlingTypes?> Resistance = new(AttributeIds.Resistance);
    public static readonly AttributeDefinition<string> ResistanceOperator = new(AttributeIds.ResistanceOperator);
    public static readonly AttributeDefinition<int?> ResistanceAmount = new(AttributeIds.ResistanceAmount);
    /// <summary>
    /// Shows why numbers are nullable. Factory(0, 2, null) keeps the value 0 beside the original 2,
    /// because 0 differs from null. With a plain int, 0 would be the default, count as unset and be
    /// replaced by 2.
    /// </summary>
    public static readonly AttributeDefinition<int?> RetreatCost = new(AttributeIds.RetreatCost);

    // Set, print and rarity
    public static readonly AttributeDefinition<string> Set = new(AttributeIds.Set);
    public static readonly AttributeDefinition<int?> SetNumber = new(AttributeIds.SetNumber);
    public static readonly AttributeDefinition<int?> CollectionNumber = new(AttributeIds.CollectionNumber);
    /// <summary>
    /// Text under its own key beside the numeric CollectionNumber. Neither is derived from the
    /// other here, so code that sets one has to set the other itself where both are wanted.
    /// </summary>
    public static readonly AttributeDefinition<string> CollectionNumberString = new(AttributeIds.CollectionNumberString);
    public static readonly AttributeDefinition<ArchetypeID> OriginalPrintID = new(AttributeIds.OriginalPrintID);
    public static readonly AttributeDefinition<string[]> ContainedInDecks = new(AttributeIds.ContainedInDecks);
    public static readonly AttributeDefinition<Rarities?> Rarity = new(AttributeIds.Rarity);
    public static readonly AttributeDefinition<Rarities?> SecondaryRarity = new(AttributeIds.SecondaryRarity);
    public static readonly AttributeDefinition<bool?> IsSecret = new(AttributeIds.IsSecret);

    // Foil and images
    public static readonly AttributeDefinition<FoilMasks?> FoilMask = new(AttributeIds.FoilMask);
    public static readonly AttributeDefinition<FoilEffects?> FoilEffect = new(AttributeIds.FoilEffect);
    /// <summary>
    /// One letter away from FoilEffect but of another type: this holds an array, that one a single
    /// value. Handing the array to FoilEffect through the object overload of Factory raises an
    /// InvalidCastException.
    /// </summary>
    public static readonly AttributeDefinition<FoilEffects[]> FoilEffects = new(AttributeIds.FoilEffects);
    public static readonly AttributeDefinition<int?> FoilIntensity = new(AttributeIds.FoilIntensity);
    public static readonly AttributeDefinition<bool?> IsFullArt = new(AttributeIds.IsFullArt);
    public static readonly AttributeDefinition<string> CardImage = new(AttributeIds.CardImage);
    public static readonly AttributeDefinition<string> ItemImage = new(AttributeIds.ItemImage);
    public static readonly AttributeDefinition<string> BoxImage = new(AttributeIds.BoxImage);
    public static readonly AttributeDefinition<bool?> ShowLeagueOverlay = new(AttributeIds.ShowLeagueOverlay);

    // Availability of archetypes
    public static readonly AttributeDefinition<bool?> IsHidden = new(AttributeIds.IsHidden);
    public static readonly AttributeDefinition<bool?> IsTradable = new(AttributeIds.IsTradable);
    /// <summary>
    /// Holds the identifier only, as do the other ArchetypeID attributes; a reader has to look up
    /// the archetype itself in a separate step.
    /// </summary>
    public static readonly AttributeDefinition<ArchetypeID> RedirectArchetypeID = new(AttributeIds.RedirectArchetypeID);
    public static readonly AttributeDefinition<ArchetypeID[]> GroupedWith = new(AttributeIds.GroupedWith);
    public static readonly AttributeDefinition<bool?> IsFree = new(AttributeIds.IsFree);

    // Match entities
    public static readonly AttributeDefinition<bool?> InPlay = new(AttributeIds.InPlay);
    /// <summary>
    /// The field has the name of its element type. Between the angle brackets the compiler looks
    /// for types and passes over fields, so the type is meant; in an expression within this class
    /// the bare name means the field. Other fields here, such as Streak and TrainerInfo, work the
    /// same way.
    /// </summary>
    public static readonly AttributeDefinition<SpecialConditions[]> SpecialConditions = new(AttributeIds.SpecialConditions);
    public static readonly AttributeDefinition<int?> PoisonAmount = new(AttributeIds.PoisonAmount);
    public static readonly AttributeDefinition<int?> PoisonBonusAmount = new(AttributeIds.PoisonBonusAmount);
    public static readonly AttributeDefinition<int?> BurnAmount = new(AttributeIds.BurnAmount);
    public static readonly AttributeDefinition<int?> BurnBonusAmount = new(AttributeIds.BurnBonusAmount);
    public static readonly AttributeDefinition<SpecialVisualization[]> Visualizations = new(AttributeIds.Visualizations);
    public static readonly AttributeDefinition<SuppressEffects[]> SuppressEffects = new(AttributeIds.SuppressEffects);
    public static readonly AttributeDefinition<CardOrientations?> CardOrientation = new(AttributeIds.CardOrientation);
    public static readonly AttributeDefinition<EntityID> TopHalfID = new(AttributeIds.TopHalfID);
    public static readonly AttributeDefinition<EntityID> BotHalfID = new(AttributeIds.BotHalfID);
    public static readonly AttributeDefinition<int?> SlotIndex = new(AttributeIds.SlotIndex);
    /// <summary>
    /// Null is unset, but an empty array is a value. Factory([], [1, 2], null) keeps the empty
    /// array as the value and doesn't fall back to the original, because only null triggers the
    /// fallback.
    /// </summary>
    public static readonly AttributeDefinition<int[]> EmptySlots = new(AttributeIds.EmptySlots);
    public static readonly AttributeDefinition<int?> PileSlot = new(AttributeIds.PileSlot);
    public static readonly AttributeDefinition<bool?> IsNPC = new(AttributeIds.IsNPC);
    public static readonly AttributeDefinition<int?> Clock = new(AttributeIds.Clock);
    /// <summary>
    /// The object overloads unbox without converting: a boxed 1.5f is accepted, while a boxed
    /// double 1.5 or a boxed int 1 raises an InvalidCastException.
    /// </summary>
    public static readonly AttributeDefinition<float?> ClockRate = new(AttributeIds.ClockRate);
    public static readonly AttributeDefinition<EntityID[]> AttackingEntities = new(AttributeIds.AttackingEntities);
    public static readonly AttributeDefinition<bool?> PlaymatFlag201880 = new(AttributeIds.PlaymatFlag201880);
    public static readonly AttributeDefinition<bool?> EntityFlag201230 = new(AttributeIds.EntityFlag201230);
    public static readonly AttributeDefinition<bool?> EntityFlag202130 = new(AttributeIds.EntityFlag202130);
    public static readonly AttributeDefinition<AbilityID[]> EntityAbilityIDs200720 = new(AttributeIds.EntityAbilityIDs200720);
    public static readonly AttributeDefinition<int?> RevealSetting = new(AttributeIds.RevealSetting);

    // Products and prices
    public static readonly AttributeDefinition<ProductTypes?> ProductType = new(AttributeIds.ProductType);
    public static readonly AttributeDefinition<string> ProductAsset = new(AttributeIds.ProductAsset);
    public static readonly AttributeDefinition<ArchetypeID[]> ContainedArchetypes = new(AttributeIds.ContainedArchetypes);
    /// <summary>
    /// Factory(rows) puts the same array into value and original value, and copying the attribute
    /// passes that reference on. Changing a Count in place therefore shows through all of them and
    /// leaves Version as it was; set a new array to record a change.
    /// </summary>
    public static readonly AttributeDefinition<PackRarityData[]> PackRarities = new(AttributeIds.PackRarities);
    public static readonly AttributeDefinition<int?> PackSize = new(AttributeIds.PackSize);
    public static readonly AttributeDefinition<LocalizableText> PackName = new(AttributeIds.PackName);
    public static readonly AttributeDefinition<ArchetypeID> LinkedArchetypeID = new(AttributeIds.LinkedArchetypeID);
    public static readonly AttributeDefinition<string> ProductCategory = new(AttributeIds.ProductCategory);
    public static readonly AttributeDefinition<string> ProductSubtype = new(AttributeIds.ProductSubtype);
    public static readonly AttributeDefinition<bool?> ProductFlag201414 = new(AttributeIds.ProductFlag201414);
    /// <summary>
    /// Needs a boxed long. SetInto with a boxed int 5 fails in the cast, which runs before the
    /// target's attribute is fetched, so the set keeps its old value.
    /// </summary>
    public static readonly AttributeDefinition<long?> AvailableOnDate = new(AttributeIds.AvailableOnDate);
    /// <summary>
    /// The elements are attributes themselves, each with a number in Name and a nullable amount in
    /// Value. That number belongs to the element and is independent of the key of this definition.
    /// </summary>
    public static readonly AttributeDefinition<Attribute<int?>[]> ShopPrices = new(AttributeIds.ShopPrices);
    /// <summary>
    /// Null leaves the price unset, and 0 is a price of zero. Test for null before doing
    /// arithmetic, since a sum with a null int? is null.
    /// </summary>
    public static readonly AttributeDefinition<int?> RealCurrencyPrice = new(AttributeIds.RealCurrencyPrice);
    public static readonly AttributeDefinition<int?> EventTicketsPrice = new(AttributeIds.EventTicketsPrice);
    public static readonly AttributeDefinition<int?> VirtualCurrencyPrice = new(AttributeIds.VirtualCurrencyPrice);
    public static readonly AttributeDefinition<string> CoinAsset = new(AttributeIds.CoinAsset);

    // Avatar items
    public static readonly AttributeDefinition<AvatarTypes.Group?> AvatarGroup = new(AttributeIds.AvatarGroup);
    public static readonly AttributeDefinition<LocalizableText> AvatarCollection = new(AttributeIds.AvatarCollection);
    public static readonly AttributeDefinition<LocalizableText> AvatarRarity = new(AttributeIds.AvatarRarity);
    public static readonly AttributeDefinition<LocalizableText> AvatarSprite = new(AttributeIds.AvatarSprite);
    public static readonly AttributeDefinition<GenderTypes?> Gender = new(AttributeIds.Gender);
    public static readonly AttributeDefinition<int?> GenderMatchGroup = new(AttributeIds.GenderMatchGroup);
    public static readonly AttributeDefinition<bool?> HasBack = new(AttributeIds.HasBack);
    public static readonly AttributeDefinition<bool?> IsDefaultItem = new(AttributeIds.IsDefaultItem);

    // Decks
    public static readonly AttributeDefinition<LocalizableText> DeckName = new(AttributeIds.DeckName);
    public static readonly AttributeDefinition<bool?> HasFixedName = new(AttributeIds.HasFixedName);
    public static readonly AttributeDefinition<string[]> DeckTags = new(AttributeIds.DeckTags);
    /// <summary>
    /// The field is called DeckFormats but its key constant is Formats. The table never looks at
    /// field names, so a search for uses of the key has to include both words.
    /// </summary>
    public static readonly AttributeDefinition<string[]> DeckFormats = new(AttributeIds.Formats);
    public static readonly AttributeDefinition<ArchetypeID> DeckBox = new(AttributeIds.DeckBox);
    public static readonly AttributeDefinition<ArchetypeID> Sleeve = new(AttributeIds.Sleeve);
    /// <summary>
    /// An identifier, unlike CoinAsset among the products, which is a string under another key; the
    /// two can't stand in for each other.
    /// </summary>
    public static readonly AttributeDefinition<ArchetypeID> Coin = new(AttributeIds.Coin);
    public static readonly AttributeDefinition<string> DeckBoxColor = new(AttributeIds.DeckBoxColor);
    public static readonly AttributeDefinition<string> DeckBoxAccentColor = new(AttributeIds.DeckBoxAccentColor);
    public static readonly AttributeDefinition<string> DeckBoxPrimaryColor = new(AttributeIds.DeckBoxPrimaryColor);
    public static readonly AttributeDefinition<string> DeckBoxSecondaryColor = new(AttributeIds.DeckBoxSecondaryColor);
    public static readonly AttributeDefinition<string> SecondaryDeckImage = new(AttributeIds.SecondaryDeckImage);
    public static readonly AttributeDefinition<bool?> IsThemeDeck = new(AttributeIds.IsThemeDeck);
    public static readonly AttributeDefinition<bool?> IsTrainerChallengeDeck = new(AttributeIds.IsTrainerChallengeDeck);
    public static readonly AttributeDefinition<bool?> IsAvatarDeck = new(AttributeIds.IsAvatarDeck);
    public static readonly AttributeDefinition<bool?> IsDefaultAvatar = new(AttributeIds.IsDefaultAvatar);
    public static readonly AttributeDefinition<int?> DeckStat201590 = new(AttributeIds.DeckStat201590);
    public static readonly AttributeDefinition<int?> DeckStat201600 = new(AttributeIds.DeckStat201600);
    public static readonly AttributeDefinition<int?> DeckStat201650 = new(AttributeIds.DeckStat201650);
    public static readonly AttributeDefinition<int?> DeckStat201660 = new(AttributeIds.DeckStat201660);
    public static readonly AttributeDefinition<int?> DeckSortValue = new(AttributeIds.DeckSortValue);
    /// <summary>
    /// Generic dictionaries don't convert by their value type: a Dictionary&lt;string, int&gt;
    /// fails the cast to this type, even though every int would fit into a long.
    /// </summary>
    public static readonly AttributeDefinition<Dictionary<string, long>> DeckDefects = new(AttributeIds.DeckDefects);

    // Account
    public static readonly AttributeDefinition<string> UserID = new(AttributeIds.UserID);
    public static readonly AttributeDefinition<string> ScreenName = new(AttributeIds.ScreenName);
    public static readonly AttributeDefinition<string> BirthDate = new(AttributeIds.BirthDate);
    /// <summary>
    /// Adding an entry to the stored dictionary doesn't pass through Set, so Version stays the same
    /// and anyone comparing versions sees no change. Set a changed copy instead, which also leaves
    /// the original value alone.
    /// </summary>
    public static readonly AttributeDefinition<Dictionary<int, int>> AccountSettings = new(AttributeIds.AccountSettings);

    // Registered beside the game's own, because the read-only sets of account updates drop unregistered keys, and the cloud save
    // waits for an update that holds it.
    public static readonly AttributeDefinition<int?> ClientStorageVersion = CoreAttributes.ClientStorageVersion;
    public static readonly AttributeDefinition<string> AccountKind = new(AttributeIds.AccountKind);
    public static readonly AttributeDefinition<int?> EulaVersion = new(AttributeIds.EulaVersion);
    public static readonly AttributeDefinition<int?> GamesPlayed = new(AttributeIds.GamesPlayed);
    /// <summary>
    /// A long, while GamesPlayed is an int. Comparisons must use the declared nullable type:
    /// Equals(5L, EqualityComparer&lt;long&gt;.Default) infers plain long, finds no
    /// Attribute&lt;long&gt; and answers false even when the value is 5.
    /// </summary>
    public static readonly AttributeDefinition<long?> CompletedGames = new(AttributeIds.CompletedGames);
    public static readonly AttributeDefinition<int?> TutorialStep = new(AttributeIds.TutorialStep);
    public static readonly AttributeDefinition<string[]> VisitedScenes = new(AttributeIds.VisitedScenes);
    public static readonly AttributeDefinition<bool?> QuestsEnabled = new(AttributeIds.QuestsEnabled);
    public static readonly AttributeDefinition<Dictionary<VexlingTypes, int>> AffinityXP = new(AttributeIds.AffinityXP);
    public static readonly AttributeDefinition<int?> SeasonPoints = new(AttributeIds.SeasonPoints);
    public static readonly AttributeDefinition<int?> AllTimeSeasonPoints = new(AttributeIds.AllTimeSeasonPoints);
    public static readonly AttributeDefinition<Streak> Streak = new(AttributeIds.Streak);
    public static readonly AttributeDefinition<DailyRewardTrackProgress> DailyRewardTrackProgress = new(
        AttributeIds.DailyRewardTrackProgress
    );
    /// <summary>
    /// Inside a dictionary the numbers are not nullable, so a missing scenario takes the place of
    /// unset. GetValueOrDefault gives 0 both for a missing entry and for a stored 0; use
    /// TryGetValue where the difference matters.
    /// </summary>
    public static readonly AttributeDefinition<Dictionary<ScenarioID, int>> ScenarioStars = new(AttributeIds.ScenarioStars);
    /// <summary>
    /// Each scenario leads to an array of pairs, so it can hold several results. The items of a
    /// Tuple can't be reassigned, so changing a result means putting a new pair in its place.
    /// </summary>
    public static readonly AttributeDefinition<Dictionary<ScenarioID, Tuple<DeckID, bool>[]>> PastScenarioResults = new(
        AttributeIds.PastScenarioResults
    );
    public static readonly AttributeDefinition<int?> DeckBuilderValue202100 = new(AttributeIds.DeckBuilderValue202100);
    public static readonly AttributeDefinition<Dictionary<string, bool>> MatchFlags = new(AttributeIds.MatchFlags);
    /// <summary>
    /// The digit is only part of the name. The eight statistics have separate key constants, so
    /// code that goes through them has to list the definitions and not count up from the first key.
    /// </summary>
    public static readonly AttributeDefinition<int?> ProfileStat1 = new(AttributeIds.ProfileStat1);
    public static readonly AttributeDefinition<int?> ProfileStat2 = new(AttributeIds.ProfileStat2);
    public static readonly AttributeDefinition<int?> ProfileStat3 = new(AttributeIds.ProfileStat3);
    public static readonly AttributeDefinition<int?> ProfileStat4 = new(AttributeIds.ProfileStat4);
    public static readonly AttributeDefinition<int?> ProfileStat5 = new(AttributeIds.ProfileStat5);
    public static readonly AttributeDefinition<int?> ProfileStat6 = new(AttributeIds.ProfileStat6);
    public static readonly AttributeDefinition<int?> ProfileStat7 = new(AttributeIds.ProfileStat7);
    public static readonly AttributeDefinition<int?> ProfileStat8 = new(AttributeIds.ProfileStat8);
    /// <summary>
    /// The modes are strings, not enum values, so the comparer decides what matches: with
    /// StringComparer.Ordinal, texts that differ only in case are different modes.
    /// </summary>
    public static readonly AttributeDefinition<string> TradeMode = new(AttributeIds.TradeMode);
    public static readonly AttributeDefinition<string> FriendMode = new(AttributeIds.FriendMode);
    public static readonly AttributeDefinition<string> FriendChatMode = new(AttributeIds.FriendChatMode);
    public static readonly AttributeDefinition<string> PublicChatMode = new(AttributeIds.PublicChatMode);
    public static readonly AttributeDefinition<string> ShoppingMode = new(AttributeIds.ShoppingMode);
    public static readonly AttributeDefinition<string> FriendTradeMode = new(AttributeIds.FriendTradeMode);
    public static readonly AttributeDefinition<string> GameChatMode = new(AttributeIds.GameChatMode);
    public static readonly AttributeDefinition<string> PrivateMessaging = new(AttributeIds.PrivateMessaging);
    public static readonly AttributeDefinition<string> DeckShareMode = new(AttributeIds.DeckShareMode);
    public static readonly AttributeDefinition<int?> Tokens = new(AttributeIds.Tokens);
    public static readonly AttributeDefinition<int?> Tickets = new(AttributeIds.Tickets);
    public static readonly AttributeDefinition<int?> ExtraTickets = new(AttributeIds.ExtraTickets);
    public static readonly AttributeDefinition<int?> PromoTournamentKeys = new(AttributeIds.PromoTournamentKeys);

    // Trainer-challenge scenarios
    public static readonly AttributeDefinition<TrainerInfo> TrainerInfo = new(AttributeIds.TrainerInfo);
    public static readonly AttributeDefinition<ClientDeckRecord> OpponentDeck = new(AttributeIds.OpponentDeck);
    public static readonly AttributeDefinition<LocalizableText[]> Banter = new(AttributeIds.Banter);
    public static readonly AttributeDefinition<Dictionary<string, GameRewardDefinition[]>> ScenarioRewards = new(
        AttributeIds.ScenarioRewards
    );
    public static readonly AttributeDefinition<LocalizableText> ScenarioText201430 = new(AttributeIds.ScenarioText201430);
    public static readonly AttributeDefinition<int?> ScenarioLevel = new(AttributeIds.ScenarioLevel);
    /// <summary>
    /// The elements are mutable objects, so a copied attribute refers to the same packages as its
    /// source.
    /// </summary>
    public static readonly AttributeDefinition<PreloadPackage[]> PreloadPackages = new(AttributeIds.PreloadPackages);

    // Carried, but not interpreted
    public static readonly AttributeDefinition<bool?> Flag200770 = new(AttributeIds.Flag200770);
    /// <summary>
    /// Being registered gives the key its type. Without this definition the indexer would return
    /// null, and GetAttributeType would log a warning and answer object.
    /// </summary>
    public static readonly AttributeDefinition<Dictionary<string, string>> StringMap12018 = new(AttributeIds.StringMap12018);
    public static readonly AttributeDefinition<LocalizableText> Text201440 = new(AttributeIds.Text201440);
    public static readonly AttributeDefinition<string> String201450 = new(AttributeIds.String201450);
    public static readonly AttributeDefinition<string> String201460 = new(AttributeIds.String201460);
    public static readonly AttributeDefinition<string> String201515 = new(AttributeIds.String201515);
    public static readonly AttributeDefinition<DeckID> DeckID201411 = new(AttributeIds.DeckID201411);
    public static readonly AttributeDefinition<string> String201412 = new(AttributeIds.String201412);
    public static readonly AttributeDefinition<bool?> Flag10490 = new(AttributeIds.Flag10490);
    public static readonly AttributeDefinition<Dictionary<string, float>> FloatMap201535 = new(AttributeIds.FloatMap201535);
    public static readonly AttributeDefinition<string[]> StringList201545 = new(AttributeIds.StringList201545);
    public static readonly AttributeDefinition<bool?> Flag203300 = new(AttributeIds.Flag203300);
    public static readonly AttributeDefinition<ArchetypeID> ArchetypeID200127 = new(AttributeIds.ArchetypeID200127);
    public static readonly AttributeDefinition<string> String201480 = new(AttributeIds.String201480);
    public static readonly AttributeDefinition<SolitaireID> SolitaireID = new(AttributeIds.SolitaireID);
    public static readonly AttributeDefinition<int?> Int201360 = new(AttributeIds.Int201360);
    public static readonly AttributeDefinition<bool?> Flag10980 = new(AttributeIds.Flag10980);

    /// <summary>The definitions by id. It must stay the last member, as it reads those above.</summary>
    public static readonly IAttributeDefinitions Lookup = new _Lookup(
        typeof(GameAttributes)
            .GetFields()
            .Select(member => member.GetValue(null))
            .OfType<AttributeDefinition>()
            .ToDictionary(definition => definition.Key)
    );

    /// <summary>
    /// Wraps the finished dictionary behind the interface. No member adds or removes entries, so
    /// the table stays as it was when Lookup was built.
    /// </summary>
    private sealed class _Lookup(Dictionary<int, AttributeDefinition> definitions) : IAttributeDefinitions
    {
        /// <summary>
        /// An unknown key gives null and logs nothing, which makes this the way to ask whether a
        /// key is defined.
        /// </summary>
        public AttributeDefinition? this[int key] => definitions.GetValueOrDefault(key);

        /// <summary>
        /// Returns the declared type with its nullability: for the key of HitPoints that is int?,
        /// not int. The definition's SecondaryType holds the underlying int.
        /// </summary>
        public Type GetAttributeType(int key)
        {
            if (this[key] is { } definition)
                return definition.ValueType;

            // Logged at each call with an unknown key, so code that probes for keys should use the
            // indexer.
            Log.Warning($"Unknown attribute {key}");
            // Callers get a usable type instead of null, but can't tell an unknown key from a
            // definition of type object by the result alone.
            return typeof(object);
        }

        /// <summary>
        /// Follows the dictionary, whose order is not guaranteed, so callers should not rely on
        /// getting the definitions in the order of the fields.
        /// </summary>
        public IEnumerator<AttributeDefinition> GetEnumerator() => definitions.Values.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
