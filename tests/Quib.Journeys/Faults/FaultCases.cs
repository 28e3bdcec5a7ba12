using System.Globalization;
using Quib.Journeys.Decks;
using Quib.Journeys.Match;
using Quib.Journeys.Shop;
using Quib.Journeys.Trade;

namespace Quib.Journeys.Faults;

/// <summary>What a player is doing when a fault strikes, and how a seed chooses it.</summary>
public enum Activity
{
    SignIn,
    Match,
    DeckSave,
    Purchase,
    Trade,
    Setting,
}

/// <summary>The seeded draws of one fault case, so that a failing case can be played again from its seed alone.</summary>
public sealed record FaultCase(int Seed, Activity Activity, int Requests, bool Heard)
{
    /// <summary>The variable by which a benchmark hands its seed to the journey's process.</summary>
    public const string SeedVariable = "QUIB_FAULT_SEED";

    // As many requests as each activity sends from its first click to its end, as counted in runs without a cut, so that a cut
    // lands anywhere inside it.
    private static readonly Dictionary<Activity, int> RequestsSent = new()
    {
        [Activity.SignIn] = 47,
        [Activity.Match] = 8,
        [Activity.DeckSave] = 6,
        [Activity.Purchase] = 12,
        [Activity.Trade] = 16,
    };

    /// <summary>A cut of the connection: the seed goes round the activities in turn, and draws the request that is cut.</summary>
    public static FaultCase Cut(int seed)
    {
        var activities = RequestsSent.Keys.ToArray();
        var activity = activities[Math.Abs(seed % activities.Length)];
        var random = new Random(seed);
        return new(seed, activity, random.Next(1, RequestsSent[activity] + 1), random.Next(2) == 0);
    }

    public static int SeedFromEnvironment() =>
        int.Parse(
            Environment.GetEnvironmentVariable(SeedVariable) ?? throw new InvalidOperationException($"{SeedVariable} is not set."),
            CultureInfo.InvariantCulture
        );

    public override string ToString() =>
        $"seed {Seed}: {Activity}, cut at request {Requests}, {(Heard ? "after the server has handled it" : "unheard")}";
}

/// <summary>The player's side of each activity, from the landing page (or the sign-in screen) back to where it can go on.</summary>
public static class ActivitySteps
{
    public const string DeckName = "Storm Ledger";

    public static void Perform(this Player player, Activity activity)
    {
        switch (activity)
        {
            case Activity.SignIn:
                player.SignIn(FaultSteps.PlayerName);
                break;
            case Activity.Match:
                player.StartAPracticeGame();
                player.AnswerTheOpeningChoices();
                player.Wait(3f);
                break;
            case Activity.DeckSave:
                player.SaveANewDeck(DeckName);
                break;
            case Activity.Purchase:
                player.BuyABooster();
                break;
            case Activity.Trade:
                player.AcceptTheFriendsLot();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(activity), activity, null);
        }
    }
}
