namespace Quib.Contract;

/// <summary>Set codes and series with a meaning of their own.</summary>
public static class SetCodes
{
    public const string FreeEnergy = "Free_Energy";
    public const string RewardItems = "RewardItems";

    /// <summary>The set of the currency items that come out of treasure boxes.</summary>
    public const string Currencies = "Currencies";

    /// <summary>The set of avatar items, and the mark of their series.</summary>
    public const string AvatarItems = "AvatarItems";
    public const string TrainerKitPrefix = "TK";

    /// <summary>
    /// The client hides the cards of a set whose code holds this, in any case, unless the set is visible and unfilterable.
    /// </summary>
    public const string HiddenMarker = "hidden";
    public const string PromoPrefix = "Promo_";
    public const string PromoQN = "Promo_QN";
    public const string PromoKWTB = "Promo_KWTB";
    public const string PromoJF = "Promo_JF";
    public const string PromoZK = "Promo_ZK";
    public const string PromoKTLM = "Promo_KTLM";
    public const string SeriesQN = "QN";
    public const string SeriesKWTB = "KWTB";
    public const string SeriesJF = "JF";
    public const string SeriesZK = "ZK";
    public const string SeriesKTLM = "KTLM";
    public const string NoSeries = "NONE";

    /// <summary>The set whose energy cards the collection never lists: every player has them without limit.</summary>
    public const string EnergyOutsideCollection = FreeEnergy;

    /// <summary>The series whose sets the set checklists list without a header of their own.</summary>
    public const string HeaderlessSeries = NoSeries;

    /// <summary>The set whose row in a set checklist shows no icon.</summary>
    public const string WithoutChecklistIcon = FreeEnergy;

    /// <summary>Set codes, in lower case, that the energy tab's set checklist leaves out.</summary>
    public static readonly string[] HiddenInEnergyChecklist = ["none"];

    /// <summary>Set codes, in lower case, that the packs tab's set checklist leaves out: no pack belongs to them.</summary>
    public static readonly string[] HiddenInPacksChecklist =
    [
        "none",
        "free_energy",
        "rewarditems",
        "currencies",
        "avataritems",
        "avatarbox",
    ];

    /// <summary>The sets that print no energy cards, left out of the energy filter's flat set list.</summary>
    public static readonly string[] WithoutEnergyCards =
    [
        PromoQN,
        PromoKWTB,
        PromoJF,
        PromoZK,
        PromoKTLM,
        TrainerKitPrefix + "1",
        RewardItems,
        Currencies,
        AvatarItems,
        "AvatarBox",
        NoSeries,
    ];

    /// <summary>The series from the oldest to the newest; the set checklist lists the newest first.</summary>
    public static readonly string[] OrderedSeries = [SeriesQN, SeriesKWTB, SeriesJF, SeriesZK, SeriesKTLM];
}
