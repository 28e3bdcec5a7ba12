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
        renderer.recordLabel = label;

        // No result is filed for the match any more: the record reads the one that came with the summary's data.
        record
            .GetComponent<SubscriptionProvider>()!
            .SetData(new DataComposition(new EndGameSummaryData(message, []), new EndGameMessageData(message)));
        Step();

        Assert.Null(GameResultModel.Current);
        Assert.StartsWith("Turns played: 7", renderer.recordLabel.Text, StringComparison.Ordinal);
        Assert.EndsWith("Game time: 01:05", renderer.recordLabel.Text, StringComparison.Ordinal);
    }
}
