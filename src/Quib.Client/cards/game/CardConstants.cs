/*
 * Keeps the static tables and scales that card code shares, with the conversions between them.
 * SetInfo.Load fills three set indexes together, and the set questions, GetSet to IsCountable,
 * read from them, so before a load every set is unknown. EnumRarityToSortedRarity finds a place on
 * the numeric Rarity scale by member name, and SortedRarityToEnumRarity leads part of the way
 * back. Family names and sets are shared by the whole process, and actions registered with
 * StaticState empty them again.
 */
using System.Diagnostics.CodeAnalysis;

namespace jux.cards;

/// <summary>The client's card vocabulary: its enumerations, the rarity scale, the sets and the family names.</summary>
public static class CardConstants
{
    /// <summary>In the searchable text of every card of the Q kind.</summary>
    public const string QSearchToken = "qtypevexling";

    /// <summary>
    /// ArchetypesUtil.GetRewardCardStack falls back on these three ids when a reward has no loaded
    /// product.
    /// </summary>
    public static readonly ArchetypeID CurrencyArchetypeID1 = new(FixedArchetypes.TokensId);
    public static readonly ArchetypeID CurrencyArchetypeID2 = new(FixedArchetypes.TicketsId);
    public static readonly ArchetypeID RewardArchetypeID = new(FixedArchetypes.RewardId);

    /// <summary>The account that stands for nobody, such as the taker of a trade that was withdrawn.</summary>
    public static readonly AccountID ReservedAccountID = new(TradeWire.NoAccount);

    /// <summary>
    /// One entry for each energy type. Two names with the same value in that enumeration would
    /// repeat a key, and ToDictionary would throw.
    /// </summary>
    public static readonly Dictionary<VexlingTypes, string> EnergyTypeNames = Enum.GetValues<VexlingTypes>()
        .ToDictionary(type => type, type => type.ToString(), VexlingTypesComparer.Comparer);

    /// <summary>The eleven energies that decks are built around, in the order that deck screens offer them.</summary>
    public static readonly VexlingTypes[] DeckEnergies =
    [
        VexlingTypes.Grass,
        VexlingTypes.Fire,
        VexlingTypes.Water,
        VexlingTypes.Lightning,
        VexlingTypes.Psychic,
        VexlingTypes.Fighting,
        VexlingTypes.Darkness,
        VexlingTypes.Metal,
        VexlingTypes.Fairy,
        VexlingTypes.Dragon,
        VexlingTypes.Colorless,
    ];

    /// <summary>
    /// Registered in the static constructor, which runs once, so the action is not added twice.
    /// </summary>
    static CardConstants() => StaticState.OnReset(() => FamilyNames = []);

    /// <summary>The kinds of card that the client tells apart.</summary>
    public enum CardType
    {
        NONE,
        Vexling,
        TessilHalf,
        TessilTopHalf,
        TessilBottomHalf,
        Tessil,
        TrainerCard,
        SpecialEnergy,
        Energy,
    }

    /// <summary>The kinds of ability description.</summary>
    public enum AbilityTypes
    {
        NONE = -1,
        /// <summary>
        /// Counting goes on from -1, so Attack is 0 and is also what an unset field of this type
        /// holds. A member inserted in the middle shifts all that follow it.
        /// </summary>
        Attack,
        NonDamagingAttack,
        ZamoAbility,
        ZamoPower,
        ZamoBody,
        SoldravinPettrok,
        EnergyAbility,
        StadiumAbility,
        TrainerAbility,
        DenrikTovash,
    }

    /// <summary>The codes of the free starter decks.</summary>
    public enum BasicDecks
    {
        qnbasicgreen,
        qnbasicred,
        qnbasicblue,
        basicgreen,
        basicred,
        basicblue,
        basicorange,
        basicyellow,
        dimbelsorth,
        brovatek,
        vashimbolte,
        jfbasicgreen,
        jfbasicred,
        jfbasicblue,
        basicredclassic,
        BasicBlueClassic,
        BasicYellowClassic,
    }

    /// <summary>How an action on another card is shown.</summary>
    public enum InteractionVisualizations
    {
        DamagingAction,
        NonDamagingAction,
    }

    /// <summary>The shapes of screen that layouts tell apart.</summary>
    public enum AspectRatio
    {
        AspectOthers,
        Aspect4by3,
        Aspect8by5,
        Aspect5by4,
        Aspect16by10,
        Aspect16by9,
    }

    /// <summary>Sort keys: higher is rarer, <c>_alt</c> is the foil print, and promotional prints come last.</summary>
    public enum Rarity
    {
        /// <summary>
        /// The names matter as much as the numbers: EnumRarityToSortedRarity parses them from the
        /// names in Rarities, with "_alt" added for foil, so renaming a member here alone breaks
        /// that match.
        /// </summary>
        DisplayNone = 0,
        Common = 5,
        Common_alt = 10,
        Uncommon = 15,
        Uncommon_alt = 20,
        Rare = 45,
        Rare_alt = 50,
        RareHolo = 55,
        RareHolo_alt = 60,
        RareHoloIZ = 65,
        RareHoloIZ_alt = 70,
        RareHoloZO = 71,
        RareHoloZO_alt = 72,
        RareHoloQ = 73,
        RareHoloQ_alt = 74,
        RareHoloDRUK = 75,
        RareHoloDRUK_alt = 76,
        RareVesko = 77,
        RareVesko_alt = 80,
        RareHoloBROLM = 81,
        Tessilary = 85,
        Tessilary_alt = 90,
        Uzo = 95,
        Murvane = 98,
        RareUltra = 100,
        RareUltra_alt = 105,
        RareRainbow = 106,
        RareRainbow_alt = 107,
        RareSecret = 110,
        RareSecret_alt = 115,
        ChrRareHolo = 116,
        ChrRareHoloQ = 117,
        ChrRareUltra = 118,
        ChrRareSecret = 119,
        Morix = 122,
        Tolbrin = 123,
        RareKelvoss = 124,
        NONE = 125,
        RareMubbo = 126,
        UNSET = 130,
        /// <summary>
        /// The members after this one count up by one, so Promo_KTLM_alt is 1036.
        /// SortedRarityToEnumRarity treats everything from 1025 to 1036 as promotional, so a new
        /// promotional print belongs inside that run.
        /// </summary>
        Promo_QN = 1025,
        Promo_QN_alt,
        Promo_KWTB,
        Promo_KWTB_alt,
        Promo_BQ,
        Promo_BQ_alt,
        Promo_JF,
        Promo_JF_alt,
        Promo_ZK,
        Promo_ZK_alt,
        Promo_KTLM,
        Promo_KTLM_alt,
        RarePromo = 1123,
    }

    /// <summary>
    /// Replaced as a whole on reset, so read the property each time instead of keeping the
    /// dictionary.
    /// </summary>
    public static Dictionary<int, LocalizableText> FamilyNames { get; set; } = [];

    /// <summary>
    /// Tries the foil name first, then the plain one, and logs an error and returns DisplayNone
    /// when neither fits. Foil Rare gives Rare_alt, 50; foil VeryRare finds no "VeryRare_alt" and
    /// gives RareUltra, 100.
    /// </summary>
    public static Rarity EnumRarityToSortedRarity(Rarities r, bool isFoil)
    {
        // Only rarities whose name differs from their place on the scale are listed; the rest are
        // looked up under their own name.
        var name = r switch
        {
            Rarities.medium or Rarities.Unassigned => nameof(Rarity.Common),
            Rarities.PromoExclusive => nameof(Rarity.RarePromo),
            Rarities.ExtraRare => nameof(Rarity.Rare),
            Rarities.VeryRare => nameof(Rarity.RareUltra),
            Rarities.DraskRare => nameof(Rarity.RareVesko),
            _ => r.ToString(),
        };

        // The rarities above borrow a plain value and have no foil one.
        if (isFoil && EnumUtil.TryParse($"{r}_alt", out Rarity foil))
            return foil;
        // UNSET is kept out although the scale has a member of that name. It therefore ends in the
        // error below and not at 130, above nearly all ordinary prints.
        if (r != Rarities.UNSET && EnumUtil.TryParse(name, out Rarity plain))
            return plain;

        Log.Error($"The rarity {r} has no place on the sorted scale.");
        return Rarity.DisplayNone;
    }

    /// <summary>Not the inverse of <see cref="EnumRarityToSortedRarity"/>: the newer rarities have no way back.</summary>
    public static Rarities? SortedRarityToEnumRarity(Rarity? sorted) =>
        sorted switch
        {
            Rarity.DisplayNone => Rarities.DisplayNone,
            Rarity.Common or Rarity.Common_alt => Rarities.Common,
            Rarity.Uncommon or Rarity.Uncommon_alt => Rarities.Uncommon,
            Rarity.Rare or Rarity.Rare_alt => Rarities.Rare,
            Rarity.RareHolo or Rarity.RareHolo_alt => Rarities.RareHolo,
            Rarity.RareHoloIZ or Rarity.RareHoloIZ_alt => Rarities.RareHoloIZ,
            Rarity.RareHoloZO or Rarity.RareHoloZO_alt => Rarities.RareHoloZO,
            Rarity.RareVesko or Rarity.RareVesko_alt => Rarities.RareVesko,
            Rarity.Tessilary or Rarity.Tessilary_alt => Rarities.Tessilary,
            Rarity.Uzo => Rarities.Uzo,
            Rarity.RareUltra or Rarity.RareUltra_alt => Rarities.RareUltra,
            Rarity.RareRainbow or Rarity.RareRainbow_alt => Rarities.RareRainbow,
            Rarity.RareSecret or Rarity.RareSecret_alt => Rarities.RareSecret,
            Rarity.Morix => Rarities.Morix,
            (>= Rarity.Promo_QN and <= Rarity.Promo_KTLM_alt) or Rarity.RarePromo => Rarities.PromoExclusive,
            _ => null,
        };

    /// <summary>The newest set first.</summary>
    public static int SetNumberComparison(ArchetypeComponent a, ArchetypeComponent b) =>
        (b.GetAttribute(GameAttributes.SetNumber).Value ?? 0).CompareTo(a.GetAttribute(GameAttributes.SetNumber).Value ?? 0);

    /// <summary>One card set. Sets compare by their number.</summary>
    public sealed class SetInfo : IComparable<SetInfo>
    {
        /// <summary>
        /// Keyed by the code exactly as written, so GetSet is case-sensitive.
        /// </summary>
        public static readonly Dictionary<string, SetInfo> SetsByCode = [];
        /// <summary>
        /// The same sets under lower-case codes, for SetStringComparer.
        /// </summary>
        public static readonly Dictionary<string, SetInfo> SetsByLowerCode = [];
        /// <summary>
        /// Leads to the set code, not to the set, and holds only sets that have an external id.
        /// </summary>
        public static readonly Dictionary<string, string> SetCodesByExternalId = [];

        /// <summary>The set code.</summary>
        [JsonName]
        public string Name = "";

        [JsonName]
        public string? ExternalId;

        /// <summary>
        /// Decides the order of sets and also whether two of them are equal.
        /// </summary>
        [JsonName]
        public int Number;

        /// <summary>0 when the set does not count towards collection totals.</summary>
        [JsonName]
        public int Count;

        /// <summary>
        /// When false, ArchetypesUtil.CacheBySet hides the set's cards, unless VisibleUnfilterable
        /// is true.
        /// </summary>
        [JsonName]
        public bool Filter;

        [JsonName]
        public string? Block;

        [JsonName]
        public string[] LegalFormats = [];

        [JsonName]
        public string[] FeaturedArchetypes = [];

        [JsonName]
        public bool VisibleUnfilterable;

        [JsonName]
        public bool Promo;

        static SetInfo() =>
            StaticState.OnReset(() =>
            {
                Load([]);
                // Must follow Load, which sets the flag to true even for an empty list.
                SetsLoaded = false;
            });

        /// <summary>
        /// Tells that a load has finished, not that there are any sets.
        /// </summary>
        public static bool SetsLoaded { get; private set; }

        public string Set => Name;

        public bool IsTrainerKit => Name.StartsWith(SetCodes.TrainerKitPrefix, StringComparison.Ordinal);

        /// <summary>
        /// Gives null for a null or unknown code instead of throwing, so the result needs a check.
        /// </summary>
        public static explicit operator SetInfo?(string? set) => GetSet(set);

        /// <summary>Replaces the known sets. A repeated code or external id throws.</summary>
        public static void Load(IEnumerable<SetInfo> sets)
        {
            SetsByCode.Clear();
            SetsByLowerCode.Clear();
            SetCodesByExternalId.Clear();
            // Sets without a name are skipped, as the name is their key.
            foreach (var set in sets.Where(set => !string.IsNullOrEmpty(set.Name)))
            {
                SetsByCode.Add(set.Name, set);
                if (!string.IsNullOrEmpty(set.ExternalId))
                    SetCodesByExternalId.Add(set.ExternalId, set.Name);
                // Two codes that differ only in letter case, such as "AB1" and "ab1", pass the
                // first index and throw here.
                SetsByLowerCode.Add(set.Name.ToLowerInvariant(), set);
            }
            // Reached only when no entry has thrown.
            SetsLoaded = true;
        }

        /// <summary>
        /// Null is answered here because the dictionary lookup throws on a null key.
        /// </summary>
        public static SetInfo? GetSet(string? set) => set is null ? null : SetsByCode.GetValueOrDefault(set);

        /// <summary>
        /// A null or unknown code gives false, so false does not mean that the set can be filtered.
        /// The two questions below treat unknown codes alike.
        /// </summary>
        public static bool IsNotFilterable(string? set) => GetSet(set) is { Filter: false };

        public static bool IsVisibleUnfilterable(string? set) => GetSet(set) is { VisibleUnfilterable: true };

        public static bool IsCountable(string? set) => GetSet(set) is { Count: not 0 };

        /// <summary>
        /// A set comes after null, whatever its number, because Nullable.Compare puts a missing
        /// value first.
        /// </summary>
        public int CompareTo(SetInfo? other) => Nullable.Compare(Number, other?.Number);

        public override bool Equals([NotNullWhen(true)] object? obj) => obj is SetInfo other && other.Number == Number;

        public override int GetHashCode() => Name.GetHashCode();

        public override string ToString() => Name;

        /// <summary>Orders lower-case set codes by their sets' numbers; an unknown code equals every other.</summary>
        public sealed class SetStringComparer(bool reversed) : IComparer<string>
        {
            /// <summary>
            /// The codes must already be in lower case: "AB1" is not found and compares as 0. Sets
            /// numbered 12 and 30 give a negative result, and a positive one when reversed.
            /// </summary>
            public int Compare(string? x, string? y) =>
                SetsByLowerCode.TryGetValue(x ?? "", out var a) && SetsByLowerCode.TryGetValue(y ?? "", out var b)
                    ? (reversed ? b.CompareTo(a) : a.CompareTo(b))
                    : 0;
        }
    }

    /// <summary>Compares energy types by their values.</summary>
    public sealed class VexlingTypesComparer : IEqualityComparer<VexlingTypes>, IComparer<VexlingTypes>
    {
        public static VexlingTypesComparer Comparer { get; } = new();

        public bool Equals(VexlingTypes x, VexlingTypes y) => x == y;

        /// <summary>
        /// The numeric value serves as the hash, so equal types have equal hashes.
        /// </summary>
        public int GetHashCode(VexlingTypes obj) => (int)obj;

        /// <summary>
        /// Orders by numeric value, not by name, so the result follows the values given in the
        /// enumeration.
        /// </summary>
        public int Compare(VexlingTypes x, VexlingTypes y) => ((int)x).CompareTo((int)y);
    }
}
