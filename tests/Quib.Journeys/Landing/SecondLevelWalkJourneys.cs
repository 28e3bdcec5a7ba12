using jux.challenge;
using Quib.Journeys.Decks;
using Quib.Journeys.Match;

namespace Quib.Journeys.Landing;

/// <summary>
/// A new player pressing every button one level below the menu screens: the challenge wizard's steps, the avatar's groups, the deck
/// builder, the shop's tabs and purchase, the trade's dialogs, the options' tabs and the options over a game's board.
/// </summary>
/// <remarks>
/// Each level is walked at one window size: its controls are the same at every size, and the screens' walks at three sizes show that
/// they are placed within reach.
/// </remarks>
public sealed class SecondLevelWalkJourneys
{
    private const string OutsideTheLevel = "outside this level: walked with its screen";

    private static readonly TimeSpan LoneQueueWait = TimeSpan.FromHours(1);

    // Each level by how the player gets there from the landing page, and the part of the screen that it is.
    private static readonly Dictionary<string, Level> Levels = new()
    {
        // The landing page's carousel turns its pages by itself, so that a walk of the page finds only the buttons of the page shown.
        ["landing-banner-1"] = new(player => OpenTheBanner(player, 0), "Page"),
        ["landing-banner-2"] = new(player => OpenTheBanner(player, 1), "Page"),
        ["landing-banner-3"] = new(player => OpenTheBanner(player, 2), "Page"),
        ["landing-banner-4"] = new(player => OpenTheBanner(player, 3), "Page"),
        ["challenge-opponent"] = new(player => OpenTheWizardAt(player, "Opponent"), "Wizard"),
        ["challenge-kind-of-deck"] = new(player => OpenTheWizardAt(player, "Kind of deck"), "Wizard"),
        ["challenge-league"] = new(player => OpenTheWizardAt(player, "League"), "Wizard"),
        ["challenge-trainers"] = new(player => OpenTheWizardAt(player, "Trainer"), "Wizard"),
        ["avatar-groups"] = new(
            player =>
            {
                // The page opens on the kind of items chosen last.
                player.OpenFromTheMenu("Profile", "Avatar", 4f);
                player.Click("Figure");
                player.Wait(1f);
                player.Click("Hair");
                player.Wait(2f);
            },
            "AvatarPage"
        ),
        ["avatar-clothes"] = new(
            player =>
            {
                player.OpenFromTheMenu("Profile", "Avatar", 4f);
                player.Click("Clothes");
                player.Wait(2f);
            },
            "AvatarPage"
        ),
        ["deck-builder"] = new(
            player =>
            {
                player.OpenANewDeckWithACreature();
                player.Wait(2f);
            },
            "DeckBuilder"
        ),
        ["shop-packs"] = new(player => OpenTheShopAt(player, "Packs"), "Shop"),
        ["shop-purchase"] = new(
            player =>
            {
                OpenTheShopAt(player, "Kit and clothes");
                player.Click("Buy");
                player.Wait(2f);
            },
            "ConfirmPurchase"
        ),
        ["trade-new"] = new(
            player =>
            {
                player.OpenFromTheMenu("Cards", "Trade");
                player.Click("New trade");
                player.Wait(3f);
            },
            "NewTrade"
        ),
        ["trade-create"] = new(
            player =>
            {
                player.OpenFromTheMenu("Cards", "Trade");
                player.Click("New trade");
                player.Wait(3f);
                player.Click("Public trade");
                player.Wait(4f);
            },
            "Trade"
        ),
        ["options-game"] = new(player => OpenTheOptionsAt(player, null), "OptionsMenu"),
        ["options-video"] = new(player => OpenTheOptionsAt(player, "Video"), "OptionsMenu"),
        ["options-sound"] = new(player => OpenTheOptionsAt(player, "Sound"), "OptionsMenu"),
        ["options-card-pictures"] = new(player => OpenTheOptionsAt(player, "Card pictures"), "OptionsMenu"),
        ["match-menu"] = new(OpenTheMatchMenu, "OptionsMenu", FromTheLanding: false),
    };

    public static TheoryData<string> Names() => [.. Levels.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_control_of_a_second_level_answers_a_press(string name) =>
        Journey.Play(
            player =>
            {
                var level = Levels[name];
                // The walk of the challenge's opponents joins the queue and leaves it by Escape; however slowly the machine runs that,
                // the server must not meanwhile set the player against a simulated one. A game over the board needs that opponent.
                if (level.FromTheLanding)
                    player.Stage.StartServer(options => options with { LoneQueueWait = LoneQueueWait });
                void Open()
                {
                    if (level.FromTheLanding)
                        player.GoHome();
                    level.Open(player);
                }
                player.WalkEveryControl(
                    name,
                    Open,
                    skip: control =>
                        !Inside(control, level.Root) ? OutsideTheLevel
                        : control.Name is "PlayDeck" or "PlayTraining" ? "starts a game, which the game's own journeys play"
                        : WalkJourneys.StartsTheChallengesGame(control) is { } game ? game
                        : level.Root == "ConfirmPurchase" && control.Name == "Confirm" ? "spends the tokens, as the shop's journeys do"
                        : control.Name == "options.reset"
                            ? "with every setting at its default there is nothing to reset; the options' journeys reset changed ones"
                        : QuietOnTheTrainersStep(control),
                    $"on the level {name}"
                );
            },
            new JourneyOptions
            {
                ScreenFolder = "walk-second-levels",
                TextsAtTheirOwnSize = true,
                Variant = name,
                Width = 1280,
                Height = 720,
            }
        );

    /// <summary>
    /// Why a control of the trainers step rightly answers a press with nothing: a locked trainer's row takes no press, and a press on
    /// the chosen trainer's row or on its station chooses the trainer who is chosen already.
    /// </summary>
    private static string? QuietOnTheTrainersStep(SceneObject control) =>
        control.GetComponent<PlayScreenTrainerRenderer>() is { } row
        && World.FindComponent<PlayScreenTrainerListDataSource>() is { } trainers
            ? row.Identifier == PlayScreenTrainerListDataSource.LockedTrainerTemplate
                ? "a locked trainer: its row takes no press"
                : trainers.IsSelected(row.Row)
                    ? "the chosen trainer: pressing the row again rightly changes nothing"
                    : null
            : control.GetComponentInChildren<SubwayMapRenderer>() is { controller: { } map } station
            && map.trainerDataSource.IsSelected(station.cellIndex)
                ? "the chosen trainer's station: pressing it chooses the trainer already chosen"
                : null;

    private static bool Inside(SceneObject control, string root) =>
        control.Path.Split('/').Contains(root) && !control.Path.Contains("NavigationBar", StringComparison.Ordinal);

    private static void OpenTheBanner(Player player, int page)
    {
        player.Wait(2f);
        player.Click(World.FindComponents<LandingPageRotator>().OrderBy(dot => dot.Transform.SiblingIndex).ElementAt(page));
        player.Wait(1f);
    }

    private static void OpenTheWizardAt(Player player, string step)
    {
        player.OpenFromTheMenu("Play", "Trainer challenge", 4f);
        player.Click(Target.Inside("Wizard", step));
        player.Wait(2f);
    }

    private static void OpenTheShopAt(Player player, string tab)
    {
        player.OpenFromTheMenu("Shop", "Shop");
        player.Click(tab);
        player.Wait(2f);
    }

    private static void OpenTheOptionsAt(Player player, string? tab)
    {
        player.Click(Target.Inside("NavigationBar", "Options"));
        player.WaitUntilShown("OptionsMenu");
        player.Wait(1f);
        if (tab is not null)
        {
            player.Click(tab);
            player.Wait(1f);
        }
    }

    // The first time a game is started; afterwards the menu is opened again over the same board.
    private static void OpenTheMatchMenu(Player player)
    {
        if (SceneLoader.ActiveScene != SceneNames.Playmat)
            player.StartAVersusGame();
        if (!player.Sees("OptionsMenu"))
        {
            player.Press(Key.Escape);
            player.WaitUntilShown("OptionsMenu");
        }
        player.Wait(1f);
    }

    /// <summary>How the player gets to a level, and the object that holds its controls.</summary>
    private sealed record Level(Action<Player> Open, string Root, bool FromTheLanding = true);
}
