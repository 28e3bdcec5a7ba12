using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using jux.playmat;
using Quib.Journeys.Decks;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Versus;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Soak;

/// <summary>What a run of matches in a row is to play: how many, and the seed that the server deals the first of them from.</summary>
public sealed record SoakPlan(int Seed, int Matches)
{
    /// <summary>The match after which the first weighing is taken, once the caches that every match fills have been filled.</summary>
    public int WarmMatches { get; init; } = 10;

    /// <summary>
    /// How many weighings, one after each match, each end of the run is told by: the median of those from <see cref="WarmMatches"/> on,
    /// and that of the last ones. What the landing page holds between matches depends on what the last match showed, so one weighing
    /// on each side tells the growth less well than the scatter from one match to the next.
    /// </summary>
    public int WeighedMatches { get; init; } = 10;

    /// <summary>No match is begun once the run has taken this long; the ones played are the run.</summary>
    public TimeSpan Budget { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>The theme deck that the first match is played with, the others following in turn; the first of them if none.</summary>
    public string? FirstDeck { get; init; }
}

/// <summary>
/// How much the client holds at one moment, on the landing page between two matches: the median of a few readings of the live heap,
/// how far they lay apart, and how much of it is large objects (pictures' pixels, long arrays).
/// </summary>
public readonly record struct Weighing(long HeapBytes, int SceneObjects, int Textures, long HeapSpreadBytes = 0, long LargeObjectBytes = 0)
{
    /// <summary>The median of each measure over the weighings, each taken apart; none if there are none.</summary>
    public static Weighing? Median(IReadOnlyList<Weighing> weighings)
    {
        if (weighings.Count == 0)
            return null;
        static T middle<T>(IEnumerable<T> values) => values.Order().ElementAt(values.Count() / 2);
        return new(
            middle(weighings.Select(weighing => weighing.HeapBytes)),
            middle(weighings.Select(weighing => weighing.SceneObjects)),
            middle(weighings.Select(weighing => weighing.Textures)),
            weighings.Max(weighing => weighing.HeapBytes) - weighings.Min(weighing => weighing.HeapBytes),
            middle(weighings.Select(weighing => weighing.LargeObjectBytes))
        );
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Mebibytes(HeapBytes):0.0} MiB live "
                + $"({Mebibytes(HeapSpreadBytes):0.0} MiB from the lowest reading to the highest, "
                + $"{Mebibytes(LargeObjectBytes):0.0} MiB of large objects), "
                + $"{SceneObjects} scene objects, {Textures} textures"
        );

    private static double Mebibytes(long bytes) => bytes / 1024.0 / 1024.0;
}

/// <summary>One match of the run that went wrong, and how.</summary>
public sealed record FailedMatch(int Number, int Seed, string Deck, string Reason);

/// <summary>What a run of matches found, as it went.</summary>
public sealed class SoakRecord
{
    public int Played { get; set; }
    public List<FailedMatch> Failed { get; } = [];

    /// <summary>One weighing after each match from the plan's <see cref="SoakPlan.WarmMatches"/> on, in order.</summary>
    public List<Weighing> Weighings { get; } = [];

    /// <summary>The median of the first weighings, from the match after which the caches are filled.</summary>
    public Weighing? AfterWarming { get; set; }

    /// <summary>The median of the last weighings.</summary>
    public Weighing? AfterLast { get; set; }

    public TimeSpan Elapsed { get; set; }

    /// <summary>The player's turns at whose start the board was held against the server's.</summary>
    public int TurnsChecked { get; set; }

    /// <summary>Why the run stopped before its last match, if it did for a failure rather than its time.</summary>
    public string? Stopped { get; set; }

    /// <summary>Matches that could not be played because the run got stuck; they count as failed.</summary>
    public int Unplayed { get; set; }
}

/// <summary>
/// Matches against the computer played one after another in one client, as a player would: from the landing page to the play screen,
/// a theme deck chosen there in turn, the match played by clicks and drags, and the end of the game's dialogs closed back to the landing
/// page. At the start of each of the player's turns the board is held against the server's.
/// </summary>
public static class SoakSteps
{
    private const float QueueSeconds = 60f;
    private const float EndSeconds = 90f;
    private const float StepSeconds = 0.5f;
    private const float SettleSeconds = 2f;
    private const int MostReminders = 5;

    /// <summary>The readings of the heap that one weighing takes the median of.</summary>
    private const int Readings = 3;

    /// <summary>The large-object heap's place among the generations that the collector reports.</summary>
    private const int LargeObjectGeneration = 3;

    /// <summary>
    /// The name that the run signs in with; a new account, which owns only the free theme decks until the run gives it all.
    /// </summary>
    public const string Name = "Wren";

    /// <summary>Plays the plan's matches. A match that fails is counted and given up, and the run goes on from the landing page.</summary>
    public static SoakRecord PlayMatchesInARow(this Player player, SoakPlan plan, Action<SoakRecord, int>? afterMatch = null)
    {
        var clock = Stopwatch.StartNew();
        player.Stage.StartServer(options => options with { MatchSeed = plan.Seed });
        player.SignIn(Name);
        var decks = player.OwnEveryThemeDeck();
        var first = plan.FirstDeck is { } named ? decks.IndexOf(named) : 0;
        if (first < 0)
            throw new JourneyFailure($"There is no theme deck \"{plan.FirstDeck}\" among {string.Join(", ", decks)}.");
        var record = new SoakRecord();
        for (var number = 1; number <= plan.Matches; number++)
        {
            if (plan.Budget != Timeout.InfiniteTimeSpan && clock.Elapsed > plan.Budget)
                break;
            var deck = decks[(first + number - 1) % decks.Count];
            var seed = plan.Seed + number - 1;
            try
            {
                record.TurnsChecked += player.PlayOneMatch(deck);
            }
            // Whatever stops a match, in the game or in the player's steps, fails that match alone.
            catch (Exception failure)
            {
                record.Failed.Add(new(number, seed, deck, failure.Message));
                Console.WriteLine($"Match {number} (seed {seed}, {deck}) failed: {failure}");
                StallReport.Write(Console.Out, player.Stage.Logged);
                Screen.SaveScreenshot(Path.Combine(player.Stage.ScreenFolder, $"failed-seed-{seed}.png"));
                try
                {
                    player.GiveUpTheMatch();
                }
                catch (Exception stuck)
                {
                    record.Played = number;
                    record.Unplayed = plan.Matches - number;
                    record.Stopped = $"after match {number}, the landing page could not be reached again: {stuck.Message}";
                    break;
                }
            }
            record.Played = number;
            record.Elapsed = clock.Elapsed;
            if (number >= plan.WarmMatches)
                record.Weighings.Add(player.Weigh());
            afterMatch?.Invoke(record, number);
        }
        record.Elapsed = clock.Elapsed;
        var weighed = Math.Min(plan.WeighedMatches, record.Weighings.Count);
        record.AfterWarming = Weighing.Median(record.Weighings[..weighed]);
        record.AfterLast = Weighing.Median(record.Weighings[^weighed..]);
        return record;
    }

    /// <summary>
    /// Gives the signed-in account every theme deck and signs in again, so that the play screen lists them all; gives their names.
    /// </summary>
    public static List<string> OwnEveryThemeDeck(this Player player)
    {
        var names = player.GrantEveryThemeDeck();
        new LogoutCommand().Execute();
        player.SignIn(Name);
        return names;
    }

    /// <summary>
    /// From the landing page, plays one match with the deck and comes back; gives the turns at which the board was checked.
    /// </summary>
    public static int PlayOneMatch(this Player player, string deck)
    {
        player.QueueFromThePlayScreen(deck);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, QueueSeconds);
        player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, QueueSeconds);
        player.Wait(1f);
        player.Click("Heads");
        player.PlayToTheStarters();

        var road = new MatchRoad();
        var end = PlaymatProvider.Find().view.EndOfGameModule!;
        // The end has come once its first animation plays. That is the banner of the win or the loss, but a match that ends in the middle
        // of one of the player's moves may have shown it through before the steps look again, and gone on to the wheel.
        player.PlayTurnsUntil(() => end.CurrentAnimation is not null || end.allAnimationsComplete, road, seconds: 150f);
        Log.Info($"The match with {deck} ended after {road}.");
        player.CloseTheEndOfTheGame();
        return road.Turns;
    }

    /// <summary>
    /// Goes to the play screen, chooses the deck among the ready-made ones and presses Play, past the warning of a full purse.
    /// </summary>
    public static void QueueFromThePlayScreen(this Player player, string deck)
    {
        player.Click("Versus");
        player.WaitUntilShown("Your decks");
        var decks = World.FindComponent<VersusDeckListDataSource>()!;
        player.WaitUntil(() => decks.decks.Count > 0 && decks.currentSelectionData is not null);
        player.Wait(1f);
        player.CloseTheGuide();
        // The list shows some of the decks at once: it is turned to its top, then down a notch at a time until the one wanted is in view.
        if (!player.CanClick(deck))
        {
            player.Scroll(decks.list.SceneObject, decks.decks.Count);
            player.Wait(StepSeconds);
        }
        for (var notches = 0; !player.CanClick(deck) && notches < decks.decks.Count; notches++)
        {
            player.Scroll(decks.list.SceneObject, -1f);
            player.Wait(StepSeconds);
        }
        player.Click(deck);
        player.WaitUntil(() => decks.currentSelectionData?.SelectedDeck?.Name == deck);
        player.CloseTheGuide();
        player.Click("Play");
        player.Wait(StepSeconds);
        if (player.Sees(L.LT(VersusTexts.TokenCapTitle)!))
            player.Click(L.LT(VersusTexts.TokenCapConfirm)!);
    }

    /// <summary>
    /// Reads the end of the game through: the wheel's notice when it comes, and Done on the summary, back to the versus screen where
    /// the game was asked for, and home from there to the landing page.
    /// </summary>
    public static void CloseTheEndOfTheGame(this Player player)
    {
        var notice = L.LT(EndOfGameTexts.WheelNoticeTitle);
        for (var waited = 0f; SceneLoader.ActiveScene is not (SceneNames.LandingPage or SceneNames.VSPlayScreen); waited += StepSeconds)
        {
            if (waited > EndSeconds)
                throw new JourneyFailure($"For {EndSeconds} seconds after the match, the versus screen did not come back.");
            if (player.Sees(notice) && player.CanClick(Target.Inside("Dialog", "OK")))
                player.ReadTheWheelNotice();
            else if (player.Sees("TutorialDialog"))
                player.CloseTheGuide();
            else if (player.CanClick("Done"))
                player.Click("Done");
            else
                player.Wait(StepSeconds);
        }
        if (SceneLoader.ActiveScene == SceneNames.VSPlayScreen)
            player.GoHomeFromTheVersusScreen();
        player.WaitUntil(() => !TransitionManager.Find().ZidoduzuFading());
    }

    /// <summary>
    /// Reads and closes what the guide says over the screen, such as the word on an upset that the play screen gives after a win against
    /// a player rated well above.
    /// </summary>
    public static void CloseTheGuide(this Player player)
    {
        for (var waited = 0f; player.Sees("TutorialDialog"); waited += StepSeconds)
        {
            if (waited > EndSeconds)
                throw new JourneyFailure($"For {EndSeconds} seconds, the guide's dialog could not be closed.");
            if (player.CanClick("CloseTutorial"))
            {
                player.Click("CloseTutorial");
                player.WaitUntilGone("TutorialDialog");
            }
            else
                player.Wait(StepSeconds);
        }
    }

    /// <summary>
    /// After a failure, concedes a match still under way and closes its end, so that the run can go on from the landing page.
    /// </summary>
    public static void GiveUpTheMatch(this Player player)
    {
        if (SceneLoader.ActiveScene == SceneNames.LandingPage)
            return;
        if (SceneLoader.ActiveScene == SceneNames.VSPlayScreen)
        {
            player.CloseTheGuide();
            player.WaitForTheSeasonTrackToSettle();
            player.Click("Home");
            player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
            return;
        }
        // A reminder over the board, such as the word on a special condition, is read first: it covers what is clicked next.
        for (
            var reminders = 0;
            SceneLoader.ActiveScene == SceneNames.Playmat && reminders < MostReminders && player.ReadTheReminder();
            reminders++
        )
            player.Wait(StepSeconds);
        if (
            SceneLoader.ActiveScene == SceneNames.Playmat
            && PlaymatProvider.Find().model is { pileViewerOpen: true }
            && player.CanClick("Done")
        )
        {
            player.Click("Done");
            player.Wait(1f);
        }
        if (SceneLoader.ActiveScene == SceneNames.Playmat && player.CanClick("Concede"))
        {
            player.Click("Concede");
            player.Click(Target.Inside("Dialog", "Confirm"));
        }
        player.CloseTheEndOfTheGame();
    }

    /// <summary>
    /// Collects what is no longer used, the large objects compacted too, lets the frame give back what was let go, and weighs what is
    /// left, a few times over: the live heap is the median of the readings.
    /// </summary>
    public static Weighing Weigh(this Player player)
    {
        player.Wait(SettleSeconds);
        var heaps = new long[Readings];
        var large = new long[Readings];
        for (var reading = 0; reading < Readings; reading++)
        {
            for (var pass = 0; pass < 2; pass++)
            {
                CollectAll();
                GC.WaitForPendingFinalizers();
                player.Stage.Step();
            }
            // The last collection comes just before the reading, with no frame in between to allocate again.
            CollectAll();
            heaps[reading] = GC.GetTotalMemory(forceFullCollection: false);
            large[reading] = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[LargeObjectGeneration].SizeAfterBytes;
        }
        Array.Sort(heaps);
        Array.Sort(large);
        return new(heaps[Readings / 2], SceneObjectsInTheWorld(), Texture.OnGraphicsCard, heaps[^1] - heaps[0], large[Readings / 2]);
    }

    private static void CollectAll()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Every object of the scene tree, shown or not.</summary>
    public static int SceneObjectsInTheWorld()
    {
        var count = 0;
        var waiting = new Stack<SceneObject>(World.Roots);
        while (waiting.TryPop(out var scene))
        {
            count++;
            foreach (var child in scene.Children)
                waiting.Push(child);
        }
        return count;
    }
}
