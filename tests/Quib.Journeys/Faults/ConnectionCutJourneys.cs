using System.Globalization;
using Quib.Journeys.Decks;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Decks;

namespace Quib.Journeys.Faults;

/// <summary>
/// A connection cut at a seeded moment of signing in, a game, a deck save, a purchase or a trade ends in a notice and a sign-in that
/// works, with a game still running on the server rejoined. <c>./bench.sh faults</c> plays a hundred seeds of it.
/// </summary>
public sealed class ConnectionCutJourneys
{
    /// <summary>Printed when the activity ended before the drawn request, so that the connection was cut once it had.</summary>
    public const string CutAfterTheActivity = "The activity ended first; the connection was cut after it.";

    // One seed for each activity, each cut at a moment of its own.
    [Theory]
    [InlineData(100)]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    [InlineData(104)]
    public void A_connection_cut_at_a_seeded_moment_ends_in_a_notice_and_a_sign_in_that_works(int seed) =>
        Journey.Play(
            player => Play(player, FaultCase.Cut(seed)),
            new JourneyOptions { Variant = seed.ToString(CultureInfo.InvariantCulture) }
        );

    /// <summary>
    /// A cut that takes the answer to a new deck's save after the server stored it reopens the edit at the next sign-in; saving it
    /// again stores over that deck, and the player still has one.
    /// </summary>
    [Fact]
    public void A_new_deck_saved_again_after_a_cut_took_its_answer_is_stored_once() =>
        Journey.Play(player =>
        {
            var server = player.Stage.Server;
            player.SignIn(FaultSteps.PlayerName);
            player.OpenANewDeckWithACreature();
            var armed = false;
            // The save is the next request: the server stores the deck, and the cut takes its answer.
            void armTheCut()
            {
                server.Faults.CutAfter(1, heard: true);
                armed = true;
            }
            var cut = player.Stage.PlayUnless(
                () => armed && !server.Faults.CutPending,
                () => player.SaveTheOpenDeck("Storm Ledger", beforeSending: armTheCut)
            );
            Assert.True(cut);
            player.RecoverFromTheCut(new FaultCase(0, Activity.DeckSave, 1, Heard: true));
            var account = server.Change(() => server.Service<AccountBook>().Named(FaultSteps.PlayerName))!.Value;
            List<Deck> ownDecks() =>
                server.Change(() =>
                    server.Service<DeckShelf>().Of(account).Where(deck => !deck.IsThemeDeck && !deck.IsAvatarDeck).ToList()
                );
            var first = Assert.Single(ownDecks());
            Assert.Equal("Storm Ledger", first.DeckName);
            Assert.Equal(SceneNames.DeckBuilder, SceneLoader.ActiveScene);

            player.SaveTheOpenDeck("Tide Ledger");
            player.Wait(1f);
            player.Screenshot("saved-again");

            var kept = Assert.Single(ownDecks());
            Assert.Equal(first.DeckID, kept.DeckID);
            Assert.Equal(first.Cards, kept.Cards);
        });

    internal static void Play(Player player, FaultCase fault)
    {
        Console.WriteLine($"Playing {fault}.");
        var faults = player.Stage.Server.Faults;
        if (fault.Activity != Activity.SignIn)
            player.SignIn(FaultSteps.PlayerName);
        else
            // A connection cut while it is being made is logged as an error, as any connection that fails to start.
            player.Stage.TolerateError("Connecting failed");

        var server = player.Stage.Server;
        var before = server.Log.Requests.Count;
        faults.CutAfter(fault.Requests, fault.Heard);
        var cut = player.Stage.PlayUnless(() => !faults.CutPending, () => player.Perform(fault.Activity));
        if (!cut)
        {
            // The activity sent fewer requests than were drawn: the connection breaks as it ends.
            faults.CutAfter(0, heard: false);
            Console.WriteLine($"The activity sent {server.Log.Requests.Count - before} requests.");
            server.Change(() => server.Sessions.SignedIn.ToList().ForEach(session => session.Cut()));
            Console.WriteLine(CutAfterTheActivity);
        }
        player.RecoverFromTheCut(fault);
    }
}

/// <summary>The cases whose seeds the benchmark hands over; no test runner calls them.</summary>
public sealed class SeededFaults
{
    public void A_connection_cut_at_the_given_seed()
    {
        var seed = FaultCase.SeedFromEnvironment();
        Journey.Play(
            player => ConnectionCutJourneys.Play(player, FaultCase.Cut(seed)),
            new JourneyOptions { ScreenFolder = $"faults/cut-{seed}" }
        );
    }
}
