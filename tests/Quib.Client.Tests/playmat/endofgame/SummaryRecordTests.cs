/*
 * Checks the text that the summary's record writes from a completed game's parameters. Each case
 * builds a message, gives a renderer its label, hands the message down through a
 * SubscriptionProvider and steps a frame before reading the label. The message travels both as
 * summary data and as end-of-game message data in one composition.
 */
using jux.playmat;

namespace Quib.Client.Tests.playmat.endofgame;

/// <summary>The summary's record of the game, drawn from the data the summary was given.</summary>
public sealed class SummaryRecordTests : ThemedFixture
{
    [Fact]
    public void The_record_reads_the_result_that_the_summary_was_given()
    {
        var message = new GameCompletedMessage
        {
            GameID = new GameID(Guid.NewGuid()),
            additionalParameters = new() { [MatchResultWire.Turns] = new("7"), [MatchResultWire.Duration] = new("65000") },
        };
        var record = Ui.Text(null, TextLook.Body, 300f).Get(out JuxFTPTextArea label).With<SubscriptionProvider>().Spawn();
        var renderer = record.AddComponent<EndGameSummaryRecordRenderer>();
        // The renderer is added to an object built in code, so its label has to be set before the
        // data arrives and it draws.
        renderer.recordLabel = label;

        // No result is filed for the match any more: the record reads the one that came with the summary's data.
        record
            .GetComponent<SubscriptionProvider>()!
            .SetData(new DataComposition(new EndGameSummaryData(message, []), new EndGameMessageData(message)));
        Step();

        // With no current result in the model, the text checked below can have come only from the
        // composition.
        Assert.Null(GameResultModel.Current);
        Assert.StartsWith("Turns played: 7", renderer.recordLabel.Text, StringComparison.Ordinal);
        Assert.EndsWith("Game time: 01:05", renderer.recordLabel.Text, StringComparison.Ordinal);
    }

    /// <summary>A game lost on time names which time ran out, when the server said so.</summary>
    [Theory]
    [InlineData(MatchResultWire.ChoicesRanOut, "How it ended: Three choices in a row ran out of time")]
    [InlineData(MatchResultWire.ClockRanOut, "How it ended: The game clock ran out")]
    [InlineData(null, "How it ended: Out of time")]
    public void The_record_of_a_game_lost_on_time_says_which_time_ran_out(string? which, string line)
    {
        var parameters = new Dictionary<string, LocalizableText> { [MatchResultWire.Reason] = new(MatchResultWire.ReasonPrefix + "time") };
        // For null the parameter is left out altogether rather than sent empty, which leads to the
        // general "Out of time" line.
        if (which is not null)
            parameters[MatchResultWire.TimeRanOut] = new(which);
        var message = new GameCompletedMessage { GameID = new GameID(Guid.NewGuid()), additionalParameters = parameters };
        var record = Ui.Text(null, TextLook.Body, 300f).Get(out JuxFTPTextArea label).With<SubscriptionProvider>().Spawn();
        var renderer = record.AddComponent<EndGameSummaryRecordRenderer>();
        renderer.recordLabel = label;

        record
            .GetComponent<SubscriptionProvider>()!
            .SetData(new DataComposition(new EndGameSummaryData(message, []), new EndGameMessageData(message)));
        Step();

        // The line break is part of the expected start, so the ending must be the first line and
        // must stop exactly there; a longer sentence with the same beginning would fail.
        Assert.StartsWith(line + Environment.NewLine, renderer.recordLabel.Text, StringComparison.Ordinal);
    }
}
