using System.Globalization;
using Quib.Journeys.Decks;
using Quib.Journeys.Shop;
using Quib.Journeys.Trade;

namespace Quib.Journeys.Faults;

/// <summary>The seeded draws of one hard kill: what the player is doing, whether the client or the server dies, and when.</summary>
public sealed record KillCase(int Seed, Activity Activity, bool KillsServer, int Milliseconds)
{
    private static readonly Activity[] Activities = [Activity.DeckSave, Activity.Purchase, Activity.Trade, Activity.Setting];

    /// <summary>The seed goes round the activities, then round the two victims; the moment falls anywhere in the activity.</summary>
    public static KillCase Of(int seed)
    {
        var activity = Activities[Math.Abs(seed % Activities.Length)];
        return new(seed, activity, Math.Abs(seed / Activities.Length % 2) == 1, new Random(seed).Next(RealMilliseconds[activity]));
    }

    // About how long each activity takes in real time, from its first click to its last confirmation, as measured in runs without
    // a kill on a busy machine.
    private static readonly Dictionary<Activity, int> RealMilliseconds = new()
    {
        [Activity.DeckSave] = 4000,
        [Activity.Purchase] = 1500,
        [Activity.Trade] = 2500,
        [Activity.Setting] = 1000,
    };

    public override string ToString() =>
        $"seed {Seed}: {Activity}, the {(KillsServer ? "server" : "client")} killed {Milliseconds} ms after it began";
}

/// <summary>
/// A hard kill of the client or the server in the middle of a deck save, a purchase, a trade or a change of a setting. The first
/// journey plays until it is killed and writes down each thing that the game confirmed; the second starts the game again on the
/// same folders and checks that it starts, and that nothing confirmed is lost or doubled. <c>./bench.sh faults</c> plays them,
/// against a server in a process of its own that it kills and starts again.
/// </summary>
public sealed class KillJourneys
{
    /// <summary>Reached once the activity begins; the benchmark's clock for the kill starts then.</summary>
    public const string Begun = "begun";

    /// <summary>How the second journey's line about what it checks begins.</summary>
    public const string Checking = "Checking";

    /// <summary>Reached once the activity has ended and what it confirmed is written down.</summary>
    public const string Done = "done";

    private const string MusicVolume = "Audio.MusicVolume";

    /// <summary>No test runner calls it: the benchmark kills its process.</summary>
    public void A_game_that_is_killed_at_the_given_seed()
    {
        var fault = KillCase.Of(FaultCase.SeedFromEnvironment());
        Journey.Play(player => Play(player, fault), new JourneyOptions { ScreenFolder = $"faults/kill-{fault.Seed}" });
    }

    /// <summary>No test runner calls it: the benchmark starts it after the kill, on the same folders.</summary>
    public void A_game_started_again_after_the_kill_at_the_given_seed()
    {
        var fault = KillCase.Of(FaultCase.SeedFromEnvironment());
        Journey.Play(player => Check(player, fault), new JourneyOptions { ScreenFolder = $"faults/kill-{fault.Seed}-after" });
    }

    private static void Play(Player player, KillCase fault)
    {
        Console.WriteLine($"Playing {fault}.");
        var ledger = new FaultLedger();
        player.SignIn(FaultSteps.PlayerName);
        player.ConfirmTheEventNotices();
        switch (fault.Activity)
        {
            case Activity.DeckSave:
                Together.Reach(Begun);
                player.SaveANewDeck(ActivitySteps.DeckName);
                ledger.Record("deck", "saved");
                break;
            case Activity.Purchase:
                ledger.Record("tokens.before", tokens());
                Together.Reach(Begun);
                player.BuyABooster();
                player.WaitUntil(() => tokens() != ledger.Number("tokens.before"));
                ledger.Record("tokens.after", tokens());
                break;
            case Activity.Trade:
                Together.Reach(Begun);
                player.AcceptTheFriendsLot(
                    (card, owned) =>
                    {
                        ledger.Record("trade.card", card);
                        ledger.Record("trade.before", owned);
                    }
                );
                ledger.Record("trade", "accepted");
                break;
            case Activity.Setting:
                ledger.Record("volume.before", Preferences.GetFloat(MusicVolume, GamePrefs.MusicVolume.Value.StoredVolume));
                Together.Reach(Begun);
                player.Click("Options");
                player.Click("Sound");
                player.WaitUntilShown("MusicVolume");
                player.DragBy("MusicVolume", new Vector2(100f, 0f));
                player.Click("Apply");
                player.WaitUntilGone("OptionsMenu");
                ledger.Record("volume.after", Preferences.GetFloat(MusicVolume, -1f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault.Activity, null);
        }
        Together.Reach(Done);
        // The kill comes now, if it has not come yet.
        player.Wait(600f);
    }

    private static void Check(Player player, KillCase fault)
    {
        var ledger = new FaultLedger();
        Console.WriteLine($"{Checking} {fault} against what was confirmed: {ledger}.");
        player.SubmitCredentials(FaultSteps.PlayerName);
        player.WaitUntil(() => SceneLoader.ActiveScene is SceneNames.EULAPage or SceneNames.LandingPage or SceneNames.DeckBuilder, 60f);
        if (SceneLoader.ActiveScene != SceneNames.DeckBuilder)
        {
            player.PassAgreement();
            player.ConfirmTheEventNotices();
        }
        player.Wait(1f);
        player.Screenshot("started-again");

        switch (fault.Activity)
        {
            case Activity.DeckSave:
                player.WaitUntil(() => DeckModel.Decks.Any(), seconds: 30f);
                var saved = DeckModel.Decks.Count(deck => deck.DeckName() == ActivitySteps.DeckName);
                Assert.InRange(saved, ledger.Has("deck") ? 1 : 0, 1);
                break;
            case Activity.Purchase when ledger.Has("tokens.before"):
                var before = (int)ledger.Number("tokens.before");
                int[] allowed = ledger.Has("tokens.after") ? [(int)ledger.Number("tokens.after")] : [before, before - BoosterPrice];
                player.WaitUntil(() => allowed.Contains(tokens()), seconds: 30f, what: $"tokens {string.Join(" or ", allowed)}");
                break;
            case Activity.Trade when ledger.Has("trade.card"):
                var card = new ArchetypeID(Guid.Parse(ledger.Text("trade.card")));
                var had = (int)ledger.Number("trade.before");
                var least = ledger.Has("trade") ? had + 1 : had;
                player.WaitUntil(
                    () => TradeUtil.GetOwnedCount(card) is var owned && owned >= least && owned <= had + 1,
                    seconds: 30f,
                    what: $"{least} to {had + 1} copies of the traded card"
                );
                break;
            case Activity.Setting when ledger.Has("volume.after"):
                Assert.Equal(ledger.Number("volume.after"), Preferences.GetFloat(MusicVolume, -1f), 3);
                break;
        }
    }

    private const int BoosterPrice = 200;

    private static int tokens() => CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);
}

/// <summary>What the killed game confirmed, written down as it happened in the journeys' meeting folder.</summary>
internal sealed class FaultLedger
{
    private readonly string path = Path.Combine(Together.MeetingFolder, "ledger.txt");

    public void Record(string key, object value)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write);
        file.Write(System.Text.Encoding.UTF8.GetBytes(FormattableString.Invariant($"{key}={value}\n")));
        file.Flush(flushToDisk: true);
    }

    public bool Has(string key) => Entries().ContainsKey(key);

    public string Text(string key) => Entries()[key];

    public double Number(string key) => double.Parse(Entries()[key], CultureInfo.InvariantCulture);

    public override string ToString() => string.Join(", ", Entries().Select(entry => $"{entry.Key}={entry.Value}"));

    private Dictionary<string, string> Entries()
    {
        var entries = new Dictionary<string, string>();
        if (!File.Exists(path))
            return entries;
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Split('=', 2) is [var key, var value])
                entries[key] = value;
        }
        return entries;
    }
}
