/*
 * Names the client's scenes and sorts them into those that let popups show and those that don't.
 * The names are constants, so using one doesn't build the table. SceneValue joins two lists,
 * refusing scenes first, into one dictionary, made once and then only read. A new scene needs both
 * a constant and a place in one of the lists.
 */
namespace Quib.Contract;

/// <summary>The names of the client's scenes, and where unasked popups may show.</summary>
public static class SceneNames
{
    /// <summary>The guided first days of a new player.</summary>
    public const string Tutorial = "Tutorial";
    public const string LandingPage = "LandingPage";
    public const string EULAPage = "EULAPage";
    public const string TCPlayScreen = "TCPlayScreen";
    public const string Login = "Login";
    public const string Tournament = "Tournament";
    public const string Profile = "Profile";
    public const string ProfileScreen = "ProfileScreen";
    public const string Collection = "Collection";
    public const string DeckBuilder = "DeckBuilder";
    public const string VSPlayScreen = "VSPlayScreen";
    public const string Playmat = "Playmat";

    /// <summary>Introduces the two players between a found match and the playmat.</summary>
    public const string VersusScreen = "VersusScreen";
    public const string Shop = "Shop";
    public const string ShopCodeRedemption = "ShopCodeRedemption";
    public const string CheckForPatch = "CheckForPatch";
    public const string Preload = "Preload";
    public const string Trade = "Trade";
    public const string iOSPatchScene = "iOSPatchScene";
    public const string AndroidPatchScene = "AndroidPatchScene";
    public const string ExtendedTutorial = "ExtendedTutorial";
    public const string Startup = "Startup";
    public const string TrainerChallenge = "TrainerChallenge";

    /// <summary>
    /// No member has the value 0, so a failed TryGetValue on the table yields a status that equals
    /// neither of these.
    /// </summary>
    public enum PopupStatus
    {
        DontAllowPopups = -1,
        AllowPopups = 1,
    }

    /// <summary>
    /// Keys match by exact case, and the indexer throws for a scene in neither list. A scene may
    /// stand in only one list, and once: ToDictionary throws on a repeated key, which would make
    /// the first use of this property fail with a type initialization error. For example, "Shop"
    /// gives AllowPopups and "Login" gives DontAllowPopups.
    /// </summary>
    public static IReadOnlyDictionary<string, PopupStatus> SceneValue { get; } =
        new[]
        {
            Tutorial,
            Login,
            EULAPage,
            Startup,
            CheckForPatch,
            iOSPatchScene,
            AndroidPatchScene,
            Preload,
            Playmat,
            VersusScreen,
            Profile,
            ProfileScreen,
            ExtendedTutorial,
        }
            .Select(scene => (scene, PopupStatus.DontAllowPopups))
            .Concat(
                new[]
                {
                    LandingPage,
                    VSPlayScreen,
                    TCPlayScreen,
                    TrainerChallenge,
                    DeckBuilder,
                    Collection,
                    Shop,
                    Trade,
                    ShopCodeRedemption,
                    Tournament,
                }.Select(scene => (scene, PopupStatus.AllowPopups))
            )
            .ToDictionary();
}
