/*
 * Gives each attribute a fixed signed 32-bit number and does no work of its own; code elsewhere
 * needs only the constant to name an attribute. The numbers are all different, so they can stand
 * together as case labels in one switch or as keys of one map. As constants they are copied into
 * the assemblies that use them, so a changed number takes effect there only after a rebuild. Where
 * a name ends in five or six digits, those digits are the id itself, and the two must change
 * together. Ids follow no dependable order within a group, so none should be worked out from its
 * neighbour.
 */
namespace Quib.Contract;

/// <summary>The ids of the attributes of cards, products, decks, accounts and match entities.</summary>
public static class AttributeIds
{
    // Card identity and text
    public const int ArchetypeID = 10000;
    /// <summary>
    /// A key of its own beside CardName (200630), PackName (201410) and DeckName (10800): a value
    /// stored under one of them is not found under another.
    /// </summary>
    public const int Name = 10140;
    public const int CardName = 200630;
    public const int GameText = 200310;
    public const int ExtraGameText = 200320;
    public const int Description = 10060;
    /// <summary>
    /// The ids do not rise with the digit in the name: 1 is 202170, 2 is 202150 and 3 is 202160.
    /// Sorting by id would put the first text last, so name the three in the order wanted.
    /// </summary>
    public const int DescriptionText1 = 202170;
    public const int DescriptionText2 = 202150;
    public const int DescriptionText3 = 202160;
    public const int AbilityDescriptions = 200740;
    public const int ZOAbilities = 202120;
    /// <summary>
    /// The tags are spelt in CardTags. They are more than labels: GroupedByName there decides how a
    /// card's prints are grouped, so a lost tag changes the grouping.
    /// </summary>
    public const int Tags = 202200;
    public const int CatalogID = 10570;

    // Card kind
    public const int CardType = 200300;
    public const int TrainerType = 200270;
    public const int EvolutionStage = 200540;
    public const int EvolvesFrom = 200280;
    public const int EvolutionNote = 200640;
    public const int VexlingFamily = 200260;
    public const int Types = 200570;
    public const int EnergyProvided = 201040;
    public const int IsSpecialEnergy = 200970;
    public const int IsIZCard = 201010;
    public const int IsTessil = 201030;
    public const int FlagText200200 = 200200;
    public const int Teams = 200360;

    // Creature combat values
    public const int HitPoints = 200490;
    public const int Weakness = 200590;
    /// <summary>
    /// Look the operator up by its own constant. Weakness to its operator is a step of 70 (200590
    /// to 200660), but resistance to its operator is a step of 50 (200600 to 200650), although both
    /// amounts lie 230 above their base.
    /// </summary>
    public const int WeaknessOperator = 200660;
    public const int WeaknessAmount = 200820;
    public const int Resistance = 200600;
    public const int ResistanceOperator = 200650;
    public const int ResistanceAmount = 200830;
    public const int RetreatCost = 200800;

    // Set, print and rarity
    public const int Set = 200580;
    public const int SetNumber = 10190;
    public const int CollectionNumber = 200780;
    public const int CollectionNumberString = 200790;
    public const int OriginalPrintID = 201710;
    public const int ContainedInDecks = 201730;
    public const int Rarity = 200550;
    public const int SecondaryRarity = 200560;
    public const int IsSecret = 201020;

    // Foil and images
    public const int FoilMask = 200620;
    public const int FoilEffect = 200610;
    /// <summary>
    /// One digit and one letter away from FoilEffect (200610), yet a separate attribute. It also
    /// shares its name with the enumeration FoilEffects, so qualify it where both are in scope.
    /// </summary>
    public const int FoilEffects = 200611;
    public const int FoilIntensity = 202080;
    public const int IsFullArt = 201000;
    public const int CardImage = 10020;
    public const int ItemImage = 10510;
    public const int BoxImage = 201270;
    public const int ShowLeagueOverlay = 200400;

    // Availability of archetypes
    public const int IsHidden = 10090;
    public const int IsTradable = 10640;
    public const int RedirectArchetypeID = 10960;
    public const int GroupedWith = 10970;
    public const int IsFree = 200950;

    // Match entities
    public const int InPlay = 10110;
    /// <summary>
    /// The id of the attribute, not a condition: the enumeration of the same name in Quib.enums
    /// holds the conditions, numbered from 0 to 4.
    /// </summary>
    public const int SpecialConditions = 200340;
    public const int PoisonAmount = 200410;
    public const int PoisonBonusAmount = 200420;
    public const int BurnAmount = 200430;
    public const int BurnBonusAmount = 200440;
    public const int Visualizations = 200370;
    /// <summary>
    /// Shares its name with an enumeration too. This is the key 200470; the single effects are the
    /// enumeration's members.
    /// </summary>
    public const int SuppressEffects = 200470;
    public const int CardOrientation = 201910;
    public const int TopHalfID = 201670;
    public const int BotHalfID = 201680;
    public const int SlotIndex = 10920;
    public const int EmptySlots = 201860;
    public const int PileSlot = 201920;
    public const int IsNPC = 10620;
    public const int Clock = 10550;
    public const int ClockRate = 201100;
    public const int AttackingEntities = 201870;
    public const int PlaymatFlag201880 = 201880;
    public const int EntityFlag201230 = 201230;
    public const int EntityFlag202130 = 202130;
    public const int EntityAbilityIDs200720 = 200720;
    public const int RevealSetting = 201110;

    // Products and prices
    public const int ProductType = 10540;
    public const int ProductAsset = 10520;
    public const int ContainedArchetypes = 201505;
    public const int PackRarities = 202250;
    public const int PackSize = 10200;
    public const int PackName = 201410;
    public const int LinkedArchetypeID = 201640;
    /// <summary>
    /// The category has the higher id of this pair, 201508 against 201507 for the subtype, so
    /// swapping them by number is an easy slip.
    /// </summary>
    public const int ProductCategory = 201508;
    public const int ProductSubtype = 201507;
    public const int ProductFlag201414 = 201414;
    public const int AvailableOnDate = 10560;
    /// <summary>
    /// This and the next three ids lie far outside the ranges of the others, so a map suits the ids
    /// and an array indexed by them does not.
    /// </summary>
    public const int ShopPrices = 77381929;
    public const int RealCurrencyPrice = 2012906479;
    /// <summary>
    /// Negative ids are valid, so a test such as "id &gt; 0" must not be used to mean "present".
    /// Read as unsigned, this one becomes 3689922397 and no longer matches.
    /// </summary>
    public const int EventTicketsPrice = -605044899;
    public const int VirtualCurrencyPrice = -706482148;
    public const int CoinAsset = 201890;

    // Avatar items
    public const int AvatarGroup = 200890;
    public const int AvatarCollection = 200880;
    /// <summary>
    /// AvatarTexts holds the prefix and suffix that enclose a rarity's member name in its key:
    /// "avatar.rarity.Common.name" leaves "Common" once both are taken away.
    /// </summary>
    public const int AvatarRarity = 200900;
    public const int AvatarSprite = 200930;
    public const int Gender = 10220;
    public const int GenderMatchGroup = 200215;
    public const int HasBack = 201740;
    public const int IsDefaultItem = 200940;

    // Decks
    public const int DeckName = 10800;
    /// <summary>
    /// Ids 201411 to 201414 run on without a gap but belong to three groups here, so a neighbouring
    /// number says nothing about the subject.
    /// </summary>
    public const int HasFixedName = 201413;
    public const int DeckTags = 10910;
    public const int Formats = 10860;
    public const int DeckBox = 200690;
    public const int Sleeve = 200680;
    public const int Coin = 200670;
    public const int DeckBoxColor = 201250;
    public const int DeckBoxAccentColor = 201260;
    public const int DeckBoxPrimaryColor = 201930;
    public const int DeckBoxSecondaryColor = 201940;
    /// <summary>
    /// One above DeckBoxSecondaryColor (201940), but an image and not a further colour.
    /// </summary>
    public const int SecondaryDeckImage = 201941;
    public const int IsThemeDeck = 201290;
    public const int IsTrainerChallengeDeck = 201280;
    public const int IsAvatarDeck = 201300;
    public const int IsDefaultAvatar = 201310;
    public const int DeckStat201590 = 201590;
    public const int DeckStat201600 = 201600;
    public const int DeckStat201650 = 201650;
    public const int DeckStat201660 = 201660;
    public const int DeckSortValue = 201370;
    public const int DeckDefects = 202020;

    // Account
    public const int UserID = 200000;
    public const int ScreenName = 10360;
    public const int BirthDate = 10290;
    public const int AccountSettings = 10230;
    public const int AccountKind = 10900;
    public const int EulaVersion = 10480;
    public const int GamesPlayed = 200140;
    public const int CompletedGames = 200110;
    public const int TutorialStep = 200100;
    public const int VisitedScenes = 202101;
    public const int QuestsEnabled = 201800;
    public const int AffinityXP = 201790;
    public const int SeasonPoints = 201810;
    public const int AllTimeSeasonPoints = 201840;
    public const int Streak = 202010;
    public const int DailyRewardTrackProgress = 202190;
    /// <summary>
    /// ChallengeDifficulties counts a win's stars as the difficulty's place plus one: "Hard" is at
    /// place 2 and gives 3, and the most is 4.
    /// </summary>
    public const int ScenarioStars = 201350;
    public const int PastScenarioResults = 201340;
    public const int DeckBuilderValue202100 = 202100;
    public const int MatchFlags = 201960;
    /// <summary>
    /// The digit in the name does not follow the id. The fourth is 200060, the fifth 200120, the
    /// sixth 200080, the seventh 200125 and the eighth 200085, so a loop that adds 10 to the id
    /// goes astray after the fourth.
    /// </summary>
    public const int ProfileStat1 = 200030;
    public const int ProfileStat2 = 200040;
    public const int ProfileStat3 = 200050;
    public const int ProfileStat4 = 200060;
    public const int ProfileStat5 = 200120;
    public const int ProfileStat6 = 200080;
    public const int ProfileStat7 = 200125;
    public const int ProfileStat8 = 200085;
    /// <summary>
    /// The modes cannot be picked out by a range. From 201510 to 201580 the ids also take in
    /// String201515, FloatMap201535 and StringList201545, while DeckShareMode lies outside at
    /// 201850.
    /// </summary>
    public const int TradeMode = 201570;
    public const int FriendMode = 201520;
    public const int FriendChatMode = 201510;
    public const int PublicChatMode = 201550;
    public const int ShoppingMode = 201560;
    public const int FriendTradeMode = 201530;
    public const int GameChatMode = 201540;
    public const int PrivateMessaging = 201580;
    public const int DeckShareMode = 201850;
    /// <summary>
    /// The sign carries no meaning: this id and the next two are negative, while
    /// PromoTournamentKeys is positive.
    /// </summary>
    public const int Tokens = -1784319558;
    public const int Tickets = -992199324;
    public const int ExtraTickets = -698801547;
    public const int PromoTournamentKeys = 296659719;

    // Trainer-challenge scenarios
    public const int TrainerInfo = 201470;
    public const int OpponentDeck = 201500;
    public const int Banter = 202270;
    public const int ScenarioRewards = 202260;
    public const int ScenarioText201430 = 201430;
    public const int ScenarioLevel = 201420;
    public const int PreloadPackages = 201700;

    // Carried but not read
    public const int Flag200770 = 200770;
    /// <summary>
    /// The one five-digit id above 10980, so a range for the short ids that ends at 10999 would
    /// miss it.
    /// </summary>
    public const int StringMap12018 = 12018;
    public const int Text201440 = 201440;
    public const int String201450 = 201450;
    public const int String201460 = 201460;
    public const int String201515 = 201515;
    public const int DeckID201411 = 201411;
    public const int String201412 = 201412;
    public const int Flag10490 = 10490;
    public const int FloatMap201535 = 201535;
    public const int StringList201545 = 201545;
    public const int Flag203300 = 203300;
    /// <summary>
    /// Not the same key as ArchetypeID (10000), and only two above ProfileStat7 (200125).
    /// </summary>
    public const int ArchetypeID200127 = 200127;
    public const int String201480 = 201480;
    public const int SolitaireID = 10210;
    public const int Int201360 = 201360;
    public const int Flag10980 = 10980;
}
