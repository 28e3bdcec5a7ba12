/*
 * Sends the completion event for a made-up tournament of three players and reads the place out of
 * the analytics request. The player's account is put into the FHWDataManager first, because the
 * event is about that account's position in FinalStandingIDs.
 */
using jux.tournaments;
using Quib.Client.Tests.diagnostics;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// A finished tournament reports its format and the player's final place, counted from 1, or 0 for a player not in the standings.
/// </summary>
public sealed class TournamentAnalyticsTests() : AnalyticsFixture(off: false)
{
    /// <summary>
    /// A standing is an index from 0 and a place counts from 1, so 2 becomes 3. At -1 no row gets
    /// the player's ID, and the place is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-1, 0)]
    public void The_completion_event_carries_the_players_place(int standing, int place)
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var analytics = StartAnalytics();
        var own = new AccountID(Guid.NewGuid());
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = new SerializableAccount { AccountID = own, Attributes = new() },
                }
            );
        var standings = Enumerable.Range(0, 3).Select(index => new PlayerRef { AccountID = index == standing ? own : new(Guid.NewGuid()) });
        var completed = new TournamentCompleted
        {
            TournamentData = new TournamentResult
            {
                TournamentData = new TournamentDefinition { TournamentType = "Swiss", Format = DeckDefinitions.FormatName.Expanded },
            },
            FinalStandingIDs = [.. standings],
        };

        new TournamentCompletedCommand(completed).sendTournamentCompletedKontagentEvent();

        // The closing ampersand ends the number, so that a place of 1 cannot match 10.
        Assert.Matches($"&name=TournamentCompleted&sub1=\\w+&sub2=Expanded&sub3={place}&", analytics.Final);
    }
}
