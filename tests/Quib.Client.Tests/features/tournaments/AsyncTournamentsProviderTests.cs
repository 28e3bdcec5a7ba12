/*
 * Feeds server messages to an AsyncTournamentsProvider and checks what it then answers about
 * phases, runs, packs and the selected tournament. Picture sends the full list of definitions and
 * entries, and later messages change that state by entry id. Most tests need Picture first, since
 * it links the entry Run to the tournament Marsh. Version is the provider's change counter, which
 * tests compare to tell a real change from a repeated one.
 */
using fhw.core.asynctournament;
using fhw.core.asynctournament.commands;
using fhw.core.asynctournament.messages;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>
/// The asynchronous tournaments as the provider learns them from the server's messages, with phases by the server's clock.
/// </summary>
public sealed class AsyncTournamentsProviderTests : SignedInFixture
{
    private static readonly TournamentID Marsh = new(Guid.Parse("00000000-0000-0000-0000-0000000000a1"));
    private static readonly TournamentEntryID Run = new(Guid.Parse("00000000-0000-0000-0000-0000000000b1"));

    private readonly AsyncTournamentsProvider provider;

    public AsyncTournamentsProviderTests()
    {
        provider = Managers.AddComponent<AsyncTournamentsProvider>();
        Step(2);
    }

    private static KeshTime Now => Center.Session.ServerTimeNow();

    /// <summary>
    /// The first two arguments are offsets from the server's present time, negative for moments
    /// already past. With -60_000 and 60_000 the preview has begun and the start has not, which
    /// gives Preview. The three later moments lie ahead in every case, so preview and start alone
    /// decide the phase.
    /// </summary>
    private static AsyncTournamentDefinition Definition(long previewFromNow, long startFromNow, AsyncTournamentRun? run = null)
    {
        var now = Now.Timestamp;
        return new()
        {
            ID = Marsh,
            Name = "Marsh League",
            PreviewTime = new(now + previewFromNow),
            StartTime = new(now + startFromNow),
            EntryClosingTime = new(now + 3_600_000),
            ResolutionTime = new(now + 7_200_000),
            DisappearTime = new(now + 10_800_000),
            Run = run ?? new(),
        };
    }

    private void Picture(AsyncTournamentDefinition definition, params AsyncTournamentProgress[] entries) =>
        Receive(new ActiveAsyncTournaments { TournamentDefinitions = [definition], TournamentProgress = entries });

    [Theory]
    [InlineData(-60_000, 60_000, States.Preview)]
    [InlineData(-120_000, -60_000, States.Open)]
    [InlineData(60_000, 120_000, States.BeforePreview)]
    public void A_tournament_is_in_the_phase_that_the_servers_clock_has_reached(long preview, long start, States expected)
    {
        // Before any message an unknown tournament also reports BeforePreview, so that answer
        // alone does not show that it is known; Initialized tells the two apart.
        Assert.Equal((false, States.BeforePreview), (provider.Initialized, provider.GetTournamentState(Marsh)));
        Assert.Empty(provider.ActiveTournaments);

        Picture(Definition(preview, start));

        Assert.True(provider.Initialized);
        Assert.Equal(expected, provider.GetTournamentState(Marsh));
        Assert.Equal(["Marsh League"], provider.ActiveTournaments.Select(definition => definition.Name));
    }

    /// <summary>
    /// A limit of 0 means no limit: 40 wins and 40 losses do not complete a run whose limits are
    /// all 0. Games are wins and losses together, so 2 and 2 reach a limit of 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, 5, 3, true)]
    [InlineData(0, 3, 0, 5, 2, false)]
    [InlineData(7, 0, 0, 7, 0, true)]
    [InlineData(0, 0, 4, 2, 2, true)]
    [InlineData(0, 0, 0, 40, 40, false)]
    public void A_run_is_complete_once_it_reaches_any_of_its_limits(
        int maxWins,
        int maxLosses,
        int maxGames,
        int wins,
        int losses,
        bool complete
    )
    {
        var rules = new AsyncTournamentRun
        {
            MaxWins = maxWins,
            MaxLosses = maxLosses,
            MaxGames = maxGames,
        };
        Picture(Definition(-120_000, -60_000, rules), new AsyncTournamentProgress { TournamentDefID = Marsh, EntryID = Run });

        // The update names the entry but not the tournament, so the provider has to find the
        // tournament through the progress received before.
        Receive(
            new AsyncTournamentProgressUpdated
            {
                EntryID = Run,
                Wins = wins,
                Losses = losses,
            }
        );

        Assert.Equal(complete, provider.TournamentRunIsComplete(Marsh));
    }

    [Fact]
    public void A_pack_message_without_the_flag_keeps_the_earlier_one_and_acknowledging_an_unknown_pack_still_counts()
    {
        // Puts the number into the first field of the Guid, so different numbers give different
        // pack ids.
        UnacknowledgedPack pack(int number) => new() { PackID = new Guid(number, 0, 0, new byte[8]) };
        Receive(
            new AsyncTournamentUnacknowledgedPacks
            {
                EntryID = Run,
                Packs = [pack(1)],
                AdditionalRewards = true,
            }
        );
        // Leaves the flag unset. The new packs replace the old ones, giving two and not three,
        // while the earlier true must stay.
        Receive(new AsyncTournamentUnacknowledgedPacks { EntryID = Run, Packs = [pack(2), pack(3)] });

        // Fetched once and read again after each acknowledgement, so the provider must change this
        // same object and not swap in another.
        var packs = provider.GetUnacknowledgedPacks(Run)!;
        Assert.Equal((true, 2), (packs.AdditionalRewards, packs.Packs.Count));

        var version = provider.Version;
        // No pack has this id, so both packs stay, yet Version must still rise by one.
        Receive(new PackAcknowledged { EntryID = Run, PackID = pack(9).PackID });
        Assert.Equal((2, version + 1), (packs.Packs.Count, provider.Version));
        Receive(new PackAcknowledged { EntryID = Run, PackID = pack(2).PackID });
        Assert.Equal([pack(3).PackID], packs.Packs.Select(each => each.PackID));
    }

    [Fact]
    public void An_entry_closes_with_its_rewards_and_choosing_the_chosen_tournament_again_changes_nothing()
    {
        Picture(Definition(-120_000, -60_000), new AsyncTournamentProgress { TournamentDefID = Marsh, EntryID = Run });
        Assert.True(provider.IsParticipating(Marsh));

        Receive(new AsyncTournamentRewards { EntryID = Run, Wins = 3 });
        Assert.False(provider.IsParticipating(Marsh));

        // Builds the id anew from the same Guid, so the choice that follows counts as a repeat
        // only if ids are compared by value.
        provider.SetSelectedTournamentID(new TournamentID((Guid)Marsh));
        var version = provider.Version;
        provider.SetSelectedTournamentID(Marsh);
        Assert.Equal(version, provider.Version);
        Assert.Equal("Marsh League", provider.SelectedTournament?.Name);
    }

    [Fact]
    public void Keys_that_differ_from_the_fields_travel_as_the_server_spells_them()
    {
        var sent = JSON.ToJSON(new AcknowledgePack(Run, Guid.Empty));
        Assert.Contains("\"entryID\"", sent, StringComparison.Ordinal);

        var packs = JSON.Deserialize<AsyncTournamentUnacknowledgedPacks>(
            $"{{\"tournamentEntryID\":\"{(Guid)Run}\",\"packs\":[{{\"packArchetypeID\":\"{(Guid)Marsh}\",\"packContents\":[]}}]}}"
        )!;
        Assert.Equal(Run, packs.EntryID);
        Assert.Equal((Guid)Marsh, (Guid)packs.Packs[0].ProductID);
        // A missing flag reads as null and not as false. That difference lets the provider keep an
        // earlier flag when a message leaves it out.
        Assert.Null(packs.AdditionalRewards);

        var claim = JSON.Deserialize<CanClaimLeaderboardRewardsForTournament>(
            $"{{\"tournamentID\":\"{(Guid)Marsh}\",\"claimAvailable\":true}}"
        )!;
        Assert.Null(claim.Rank);
    }
}
