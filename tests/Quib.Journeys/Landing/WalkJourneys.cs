using Quib.Journeys.Training;

namespace Quib.Journeys.Landing;

/// <summary>A new player pressing every button of every menu screen, at one of the window sizes the game is played at.</summary>
/// <remarks>Each size is a test class of its own, so that the three walks run beside each other.</remarks>
public abstract class WalkJourneys(int width, int height)
{
    public static TheoryData<string> Screens() => [.. Entries.Keys];

    // Each screen by the menu and entry that open it; the landing page is where signing in ends.
    private static readonly Dictionary<string, (string Menu, string Entry)?> Entries = new()
    {
        ["landing"] = null,
        ["collection"] = ("Cards", "Collection"),
        ["decks"] = ("Cards", "Decks"),
        ["trade"] = ("Cards", "Trade"),
        ["shop"] = ("Shop", "Shop"),
        ["codes"] = ("Shop", "Redeem codes"),
        ["versus"] = ("Play", "Versus"),
        ["challenge"] = ("Play", "Trainer challenge"),
        ["tournaments"] = ("Play", "Tournaments"),
        ["training"] = ("Play", "Training"),
        ["avatar"] = ("Profile", "Avatar"),
        ["statistics"] = ("Profile", "Statistics"),
    };

    private static readonly TimeSpan LoneQueueWait = TimeSpan.FromHours(1);

    // The buttons that start a game, by name.
    private static readonly HashSet<string> IntoAGame = ["PlayDeck", "PlayTraining"];

    /// <summary>
    /// Why the trainer challenge's Next or Challenge is left out once every step holds an answer: it then reads Ready, and starts a
    /// game, which the challenge's journeys play.
    /// </summary>
    internal static string? StartsTheChallengesGame(SceneObject control) =>
        control.Name is "Next" or "Challenge"
        && World.FindComponent<PlayScreenOptionController>() is { } wizard
        && wizard.areAllOptionsValid()
            ? "with every step answered, starts a game, which the challenge's journeys play"
            : null;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_of_a_screen_answers_a_press(string screen) =>
        Journey.Play(
            player =>
            {
                // A press of the versus screen's Play joins the queue, and the walk leaves it again by Escape. However slowly the
                // machine runs that, the server must not meanwhile set the player against a simulated one and start a game.
                player.Stage.StartServer(options => options with { LoneQueueWait = LoneQueueWait });
                void Open()
                {
                    player.GoHome();
                    if (Entries[screen] is var (menu, entry))
                        player.OpenFromTheMenu(menu, entry, settling: 4f);
                    else
                        player.Wait(4f);
                    // Training's trainers, talk and buttons come with the server's answer, which a busy machine may give late.
                    if (screen == "training")
                        player.WaitForTrainingToSettle();
                    // A first visit to the challenge opens on its trainers, which are walked as a second level; this walk starts
                    // where the steps do.
                    if (screen == "challenge")
                        player.Click(Target.Inside("Wizard", "Opponent"));
                }

                // The bar is the same on every screen, so it is walked on the
                // landing page alone. Games are played by journeys of their own.
                player.WalkEveryControl(
                    screen,
                    Open,
                    skip: control =>
                        screen != "landing" && control.Path.Contains("NavigationBar", StringComparison.Ordinal)
                            ? "the navigation bar, walked on the landing page"
                        : IntoAGame.Contains(control.Name) ? "starts a game, which the game's own journeys play"
                        : StartsTheChallengesGame(control),
                    $"on the {screen} screen"
                );
            },
            new JourneyOptions
            {
                ScreenFolder = $"walk-{width}x{height}",
                TextsAtTheirOwnSize = true,
                Variant = $"{screen}-{width}x{height}",
                Width = width,
                Height = height,
            }
        );
}

public sealed class WalkJourneysAt1024x768() : WalkJourneys(1024, 768);

public sealed class WalkJourneysAt1280x720() : WalkJourneys(1280, 720);

public sealed class WalkJourneysAt1920x1080() : WalkJourneys(1920, 1080);
