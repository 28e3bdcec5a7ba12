/*
 * Runs the stream provider against recording settings and checks when it sends a record and what
 * the record holds. A change marks the data dirty, and the record goes out once the delay from the
 * settings has passed; quitting instead yields a command that sends the final record when it is
 * executed. The settings are handed over after the provider is added and before anything else is
 * asked of it.
 */
using fhw.core.decktracker;
using fhw.core.twitch;

namespace Quib.Client.Tests.diagnostics;

public sealed class StreamingTests : ServerFixture
{
    [Fact]
    public void A_change_is_broadcast_after_the_delay_and_stopping_sends_one_empty_record()
    {
        SignInQuietly();
        var stream = new RecordingStream();
        var provider = Managers.AddComponent<TwitchProvider>();
        provider.SetConfig(stream);
        provider.RegisterPlaymatItem(new Card());
        // The recording settings ask for a delay of one second, so half a second after the card is
        // registered nothing may have gone out.
        StepSeconds(0.5f);
        Assert.Empty(stream.Sent);

        StepSeconds(3);
        stream.CurrentlyBroadcasting = false;
        Step(5);
        // Exactly two records are allowed: the three seconds brought one, not one for each second,
        // and the five frames after the stop brought one more. The second bears number 1, so the
        // count starts at 0, and its item list is empty.
        Assert.Collection(
            stream.Sent,
            first => Assert.Contains("""[{"type":"card","archetype":"moth"}]""", first),
            last => Assert.Matches("""^{"messageNumber":1,.*"playmatItems":\[\]""", last)
        );
    }

    // A bare tracker shows no deck while the mode is off; with a mode the record carries the deck under its key.
    [Theory]
    [InlineData(DeckDisplayMode.Disabled, false)]
    [InlineData(DeckDisplayMode.DrawnOnly, true)]
    public void The_record_carries_the_deck_only_when_a_tracker_is_set_and_the_mode_shows_it(DeckDisplayMode mode, bool carried)
    {
        SignInQuietly();
        var stream = new RecordingStream { DeckDisplayMode = mode };
        var twitch = Managers.AddComponent<TwitchProvider>();
        twitch.SetConfig(stream);
        // The mode stays off until a tracker exists, even in the case where the settings already
        // ask for drawn cards.
        Assert.Equal(DeckDisplayMode.Disabled, twitch.DeckDisplayMode);

        Managers.AddComponent<DeckTrackerProvider>();
        Step();
        Assert.Equal(mode, twitch.DeckDisplayMode);
        // Executed directly, without waiting for the delay after a change, so the single record is
        // there on the next line.
        twitch.HandleBlockingApplicationQuit().Execute();
        Assert.Equal(carried, stream.Sent.Single().Contains("\"deck\":{\"displayMode\":1"));
    }

    // Quitting before sign-in still ends the stream, stamped with the server's time if it ever told it, else the device's.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 90)]
    public void Quitting_before_sign_in_sends_the_game_ended_record_on_the_best_clock_known(bool serverTold, int serverAheadMinutes)
    {
        // In the second case the server runs 90 minutes ahead, so the record must be stamped
        // 5,400,000 milliseconds after the device's time. In the first the offset is 0 and the
        // device's time is expected.
        if (serverTold)
            ServerClock.SetTime(Clock.UtcNow.AddMinutes(serverAheadMinutes));
        Managers.AddComponent<MessageCenterBehaviour>();
        var stream = new RecordingStream();
        var twitch = Managers.AddComponent<TwitchProvider>();
        twitch.SetConfig(stream);
        Step();

        twitch.HandleBlockingApplicationQuit().Execute();

        var expected = Clock.UtcNow.AddMinutes(serverAheadMinutes).ToUnixTimeMilliseconds();
        Assert.Contains($"\"timestamp\":{expected}", Assert.Single(stream.Sent));
    }

    private sealed class Card : VersionedModel, ITwitchDataCollector
    {
        /// <summary>
        /// The first argument becomes the record's "type" and the pairs follow as fields of their
        /// own, which gives the text that the broadcast test looks for.
        /// </summary>
        public object GetData() => new TwitchDataCollector.ItemData("card", [new("archetype", "moth")]);
    }
}
