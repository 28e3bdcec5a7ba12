/*
 * Numbers the fixed choices for cards, items and match effects. Each enumeration has UNSET at -1
 * and a real member at 0, so a field that nobody assigns reads as that member and not as UNSET;
 * set UNSET explicitly. Names matter as much as numbers: after CoreTexts.EnumKeyPrefix, the full
 * name and member make a text key such as "enum.Quib_enums_CardTypes.Energy", so renaming a
 * member, a type or this namespace changes the key. The values are running numbers and not bits,
 * so they must not be combined with "or".
 */
namespace Quib.enums;

/// <summary>What a card is.</summary>
public enum CardTypes
{
    UNSET = -1,
    Vexling = 0,
    TessilHalf = 1,
    TrainerCard = 2,
    Energy = 3,
}

/// <summary>The kinds of trainer card.</summary>
public enum TrainerTypes
{
    UNSET = -1,
    Item = 0,
    Stadium = 1,
    Supporter = 2,
    SoldravinPettrok = 3,
    VexlingTool = 4,
    /// <summary>
    /// A value apart from VexlingTool, so an equality test for that one does not match this.
    /// </summary>
    VexlingToolF = 5,
    Trainer = 6,
}

/// <summary>How a creature comes into play.</summary>
public enum VexlingStage
{
    UNSET = -1,
    Basic = 0,
    Stage1 = 1,
    Stage2 = 2,
    /// <summary>
    /// The numbers are not a ladder: this stands above Stage2 without being a third stage, so
    /// compare for equality and not with "less than".
    /// </summary>
    Restored = 3,
    LevelUp = 4,
    Tessil = 5,
    Drask = 6,
    DRUK = 7,
    TAMSEL = 8,
    BROLM = 9,
}

/// <summary>The energy types.</summary>
public enum VexlingTypes
{
    UNSET = -1,
    /// <summary>
    /// Differs from Colorless (1) and from UNSET. A type's lower-case name also fills
    /// TextIcons.Energy: Fire at size 64 gives "fire_64".
    /// </summary>
    NoColor = 0,
    Colorless = 1,
    Darkness = 2,
    Dragon = 3,
    Fairy = 4,
    Fighting = 5,
    Fire = 6,
    Grass = 7,
    Lightning = 8,
    Metal = 9,
    Psychic = 10,
    Water = 11,
    Strong = 12,
    Herbal = 13,
}

/// <summary>The conditions that can afflict an active creature.</summary>
public enum SpecialConditions
{
    /// <summary>
    /// Two conditions at once need a collection: Burned (1) or-ed with Confused (2) gives 3, which
    /// is Paralyzed.
    /// </summary>
    UNSET = -1,
    Asleep = 0,
    Burned = 1,
    Confused = 2,
    Paralyzed = 3,
    Poisoned = 4,
}

/// <summary>Which way up a card lies on the board.</summary>
public enum CardOrientations
{
    UNSET = -1,
    None = 0,
    Inverted = 1,
}

/// <summary>Which areas of a card shimmer.</summary>
public enum FoilMasks
{
    UNSET = -1,
    None = 0,
    Holo = 1,
    Reverse = 2,
    /// <summary>
    /// Despite the type's name this is no bit mask: 3 is Thatch, not Holo and Reverse together.
    /// </summary>
    Thatch = 3,
    Etched = 4,
}

/// <summary>Whom an avatar item fits.</summary>
public enum GenderTypes
{
    UNSET = -1,
    Female = 0,
    Male = 1,
    Neuter = 2,
    Unknown = 3,
}

/// <summary>The teams to which a card can belong.</summary>
public enum VexlingTeams
{
    UNSET = -1,
    TeamDolmir = 0,
    TeamBrell = 1,
    /// <summary>
    /// Lacks the "Team" that begins the other teams' names, so code must not count on that prefix.
    /// </summary>
    Sollamint = 2,
    TeamUrvo = 3,
    TeamTorvu = 4,
}

/// <summary>The kinds of item that are not cards.</summary>
public enum ProductTypes
{
    UNSET = -1,
    Avatars = 0,
    AvatarItems = 1,
    AvatarProducts = 2,
    Bundles = 3,
    Campaigns = 4,
    Coins = 5,
    Currency = 6,
    CustomProduct = 7,
    CurrencyTransfer = 8,
    Collectibles = 9,
    CollectibleBases = 10,
    DeckBox = 11,
    Decks = 12,
    DraftEntry = 13,
    ExternalProduct = 14,
    Extras = 15,
    FactionPacks = 16,
    Gifts = 17,
    Investment = 18,
    Item = 19,
    Miscellaneous = 20,
    Packs = 21,
    Playmat = 22,
    Powerups = 23,
    Proofset = 24,
    Resources = 25,
    Singles = 26,
    Sleeve = 27,
    TournamentEntry = 28,
    /// <summary>
    /// 29 is skipped, so value and position part here: in Enum.GetValues this member has index 29,
    /// and UNSET comes last because the order is by unsigned value.
    /// </summary>
    WorkshopRecipe = 30,
}

/// <summary>Rarities as the server names them.</summary>
public enum Rarities
{
    UNSET = -1,
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    RareHolo = 3,
    RareHoloIZ = 4,
    RareHoloZO = 5,
    RareHoloQ = 6,
    RareHoloDRUK = 7,
    RareHoloBROLM = 8,
    ChrRareHolo = 9,
    ChrRareHoloQ = 10,
    ChrRareSecret = 11,
    ChrRareUltra = 12,
    RareVesko = 13,
    Tessilary = 14,
    Uzo = 15,
    RareUltra = 16,
    RareSecret = 17,
    RareRainbow = 18,
    DisplayNone = 19,
    /// <summary>
    /// Lower case, unlike its neighbours; a case-sensitive parse finds it only in this spelling.
    /// </summary>
    medium = 20,
    PromoExclusive = 21,
    RarePromo = 22,
    Token = 23,
    ExtraRare = 24,
    VeryRare = 25,
    /// <summary>
    /// A value of its own, not UNSET. The numbers do not rank rarities either, since DisplayNone
    /// and Token stand among them.
    /// </summary>
    Unassigned = 26,
    DraskRare = 27,
    Murvane = 28,
    Morix = 29,
    Tolbrin = 30,
    RareKelvoss = 31,
    RareMubbo = 32,
}

/// <summary>The patterns in which a foil shimmers.</summary>
public enum FoilEffects
{
    UNSET = -1,
    None = 0,
    Cosmos = 1,
    Galaxy = 2,
    Rainbow = 3,
    Cracked_Ice = 4,
    Lithograph = 5,
    Tinsel = 6,
    FlatSilver = 7,
    /// <summary>
    /// FoilMasks has an Etched too, but as 4, so a cast between the two types changes the meaning.
    /// </summary>
    Etched = 8,
    EtchedSunPillar = 9,
    AngledPillars = 10,
    Squares = 11,
    SunLava = 12,
    SunPillar = 13,
    SunBeam = 14,
    VandrekoEtch = 15,
    TirvelEtch = 16,
    JFEtch = 17,
    QNEtch = 18,
    UbraPaboEtch = 19,
    UbraDoskEtch = 20,
    UbraZezeEtch = 21,
    UbraMimuEtch = 22,
    VandrekoHFEtch = 23,
    TirvelHFEtch = 24,
    KtHolo = 25,
    KtSecret = 26,
    Ann25thConfetti = 27,
    KelvossHolo = 28,
    JwHolo = 29,
}

/// <summary>Rules that an effect has switched off for an entity.</summary>
public enum SuppressEffects
{
    UNSET = -1,
    CannotActivateAbilities = 0,
    CannotActivateZamoAbilities = 1,
    CannotActivateZamoBodies = 2,
    CannotActivateZamoPowers = 3,
    /// <summary>
    /// Not every member forbids something: this one and DoNotPayToAttack, for example, are named
    /// for a permission.
    /// </summary>
    OverrideCanActivateZamoAbilities = 4,
    OverrideCanActivateZamoBodies = 5,
    CannotAttack = 6,
    CannotBeHarmed = 7,
    CannotDealDamage = 8,
    CannotDrawWhenTurnStarts = 9,
    CannotEvolve = 10,
    CannotEvolveFromAbilities = 11,
    CannotEvolveFromHand = 12,
    CannotHeal = 13,
    CannotModifyDamageTargetingOthers = 14,
    CannotModifyDamageTargetingSelf = 15,
    CannotPlayUzoSpec = 16,
    CannotPlayEnergy = 17,
    CannotPlayBasicEnergy = 18,
    CannotPlaySpecialEnergy = 19,
    CannotPlayItemCards = 20,
    CannotPlayStadiumCards = 21,
    CannotPlaySupporterCards = 22,
    CannotPlayTrainerItemCards = 23,
    CannotRetreat = 24,
    CannotUsePalmundOrix = 25,
    CanOnlyBeDamaged = 26,
    CanOnlyDealDamage = 27,
    DoNotPayToAttack = 28,
    UlmDevkaExhausted = 29,
    ImmuneToSpecialConditions = 30,
    /// <summary>
    /// These five do not follow the order of SpecialConditions. Adding 33 turns Asleep (0) into
    /// CannotBeAsleep, but Confused (2) into CannotBeParalyzed, so map each by name.
    /// </summary>
    CannotBeConfused = 31,
    CannotBePoisoned = 32,
    CannotBeAsleep = 33,
    CannotBeBurned = 34,
    CannotBeParalyzed = 35,
    ImmuneToAttackDamage = 36,
    ImmuneToAttackEffects = 37,
    MaxBenchSizeSetTo4 = 38,
    CannotPlayVexlingToolCardsSelf = 39,
    CannotReflipCoins = 40,
    TurnContinuesOnRuxaEvolution = 41,
    /// <summary>
    /// A bit set of these needs 64 bits: in an int, 1 &lt;&lt; 42 wraps to 1 &lt;&lt; 10, the bit
    /// of CannotEvolve.
    /// </summary>
    KilledOnDamage = 42,
}
