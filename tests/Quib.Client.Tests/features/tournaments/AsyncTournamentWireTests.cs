/*
 * Checks the JSON form of the tournament commands and messages in both directions. Requests are
 * serialized and searched for key and value pairs, while messages are deserialized from
 * handwritten JSON and compared field by field. The draft and queue messages must also be
 * registered by name in FhwModelAnalyzer. No provider or server takes part, so a failure here
 * points at the models or the serializer.
 */
using fhw.core.asynctournament;
using fhw.core.asynctournament.commands;
using fhw.core.asynctournament.messages;
using Quib.Client.Tests.net;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// The asynchronous tournaments' requests and messages carry their tournament and entry under the keys that the server uses.
/// </summary>
public sealed class AsyncTournamentWireTests : WireFixture
{
    /// <summary>
    /// Written in lower case with hyphens, the form that Guid.ToString gives, because the tests
    /// compare ids as text.
    /// </summary>
    private const string Tournament = "00000000-0000-0000-0000-0000000000a1";
    private const string Entry = "00000000-0000-0000-0000-0000000000b1";

    [Fact]
    public void Requests_write_the_tournament_and_the_entry_under_their_keys()
    {
        var (tournament, entry) = (new TournamentID(Guid.Parse(Tournament)), new TournamentEntryID(Guid.Parse(Entry)));

        var history = JSON.ToJSON(new GetAsyncTournamentGameHistory(tournament, entry));
        var runs = JSON.ToJSON(new GetNumberOfPlayerRuns(tournament));
        var pack = JSON.ToJSON(new AcknowledgePack(entry, Guid.Empty));

        // Searching for single pairs leaves the order of the keys and any further fields open, so
        // adding a field to a request does not break the test.
        Assert.Contains($"\"tournamentID\":\"{Tournament}\"", history);
        Assert.Contains($"\"entryID\":\"{Entry}\"", history);
        Assert.Contains($"\"tournamentID\":\"{Tournament}\"", runs);
        Assert.Contains($"\"entryID\":\"{Entry}\"", pack);
        // An empty id must still be written out and not dropped as a default value.
        Assert.Contains($"\"packID\":\"{Guid.Empty}\"", pack);
    }

    [Fact]
    public void Messages_read_the_tournament_and_the_entry_and_a_refusal_its_text()
    {
        var updated = JSON.Deserialize<AsyncTournamentProgressUpdated>(
            $$"""{"tournamentID":"{{Tournament}}","entryID":"{{Entry}}","wins":3}"""
        )!;
        var runs = JSON.Deserialize<AsyncTournamentNumberOfPlayerRuns>($$"""{"tournamentID":"{{Tournament}}","runs":2}""")!;
        // The refusal's id sits one level down, inside an error object, and is read below through
        // the IAsyncTournamentError interface.
        var refused = JSON.Deserialize<StartAsyncTournamentGameError>("""{"error":{"id":"tournament.async.closed"}}""")!;

        Assert.Equal((Tournament, Entry, 3), (((Guid)updated.TournamentID).ToString(), ((Guid)updated.EntryID).ToString(), updated.Wins));
        Assert.Equal((Tournament, 2), (((Guid)runs.TournamentID).ToString(), runs.Runs));
        Assert.Equal("tournament.async.closed", ((IAsyncTournamentError)refused).Error?.ID);
    }

    [Fact]
    public void Draft_and_queue_messages_are_known_by_name_and_read_from_their_keys()
    {
        // These messages call the entry tournamentEntryID, unlike the entryID used above. The four
        // numbers all differ, so two swapped fields would show in the comparison.
        var choices = JSON.Deserialize<TournamentDraftChoices>(
            $$"""
            {"tournamentEntryID":"{{Entry}}","choices":["{{Tournament}}"],"draftedCards":[],"choiceNumber":4,"packSize":14,
             "packNumber":2,"numPacks":3}
            """
        )!;
        var complete = JSON.Deserialize<TournamentDraftComplete>(
            $$"""{"tournamentEntryID":"{{Entry}}","selections":["{{Tournament}}"]}"""
        )!;
        var games = JSON.Deserialize<CurrentGames>($$"""{"gameIDs":["{{Tournament}}","{{Entry}}"]}""")!;
        var refused = JSON.Deserialize<TournamentJoinFailed>("""{"reason":"queue.full"}""")!;

        Assert.Equal(
            (Entry, 1, 4, 14, 2, 3),
            (
                choices.TournamentEntryID.ToString(),
                choices.Choices.Length,
                choices.ChoiceNumber,
                choices.PackSize,
                choices.PackNumber,
                choices.NumPacks
            )
        );
        Assert.Equal((Entry, Tournament), (complete.TournamentEntryID.ToString(), complete.Selections.Single().ToString()));
        Assert.Equal([Guid.Parse(Tournament), Guid.Parse(Entry)], games.GameIDs);
        Assert.Equal("queue.full", refused.Reason);
        // Being able to deserialize a type does not prove that it can be found by its message
        // name, so the registry is checked too. The name is passed as the failure text to show
        // which one is missing.
        Assert.All(
            ["CurrentGames", "TournamentDraftChoices", "TournamentDraftComplete", "TournamentJoinFailed"],
            name => Assert.True(FhwModelAnalyzer.FhwJsonMessages.ContainsKey(name), name)
        );
    }
}
