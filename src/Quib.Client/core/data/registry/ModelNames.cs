/*
 * Holds further keys for the same dictionary that the names in ModelConstants go into. A new value
 * must therefore differ from those in both classes, because filing a model under a key already in
 * use replaces the earlier model.
 */
namespace fhw.core.data;

/// <summary>The names under which the game's models are filed in the <see cref="FHWDataManager"/>.</summary>
public static class ModelNames
{
    public const string TournamentTopUpButtonModel = "TournamentTopUpButtonModel";
    public const string DeckValidationModel = "DeckValidationModel";
    public const string ModifiedLegalMonitor = "ModifiedLegalMonitor";
    public const string ExpandedLegalMonitor = "ExpandedLegalMonitor";
    public const string LegacyLegalMonitor = "LegacyLegalMonitor";
    /// <summary>
    /// Starts in lower case, unlike the constant's own name, so nameof would give a different key.
    /// </summary>
    public const string KontagentApi = "kontagentApi";
    public const string KontagentUrl = "kontagentUrl";
    public const string SceneChangeVerificationModel = "SceneChangeVerificationModel";
    public const string AcceptChallengeModel = "AcceptChallengeModel";
    /// <summary>
    /// Here too the value differs from the constant's name in its first letter, and lookups respect
    /// case.
    /// </summary>
    public const string PendingGame = "pendingGame";
    public const string PendingPurchase = "pendingPurchase";
    public const string JuxRegistrationModel = "JuxRegistrationModel";
    public const string CollectionFilterTransitionModel = "CollectionFilterTransitionModel";
    public const string ShopTransitionModel = "ShopTransitionModel";
    public const string JuxDynamicConfig = "JuxDynamicConfig";
    public const string LastMatchModel = "LastMatchModel";
    public const string SceneTransitionModel = "SceneTransitionModel";
    public const string ProductsOpened = "ProductsOpened";
    public const string FinalRewards = "FinalRewards";
    public const string LandingPage = "LandingPage";
    public const string DynamicVersions = "DynamicVersions";
}
