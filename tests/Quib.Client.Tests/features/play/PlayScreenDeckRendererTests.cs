/*
 * Checks when a deck row flags a deck that the tournament's format accepts only from a later time.
 * The constructor readies the attribute lookup, the play screen model, two scenes, the managers
 * and a fixed clock. The theory then loads a scene, sets the opponent and the selected tournament,
 * spawns a row and gives it a deck whose defect attribute holds a time. Scene, opponent and
 * tournament are set before SetDeckData, since the flag is read straight after that call.
 */
using fhw.core.keshServer;
using static jux.tournaments.TournamentRecords;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Client.Tests.features.play;

/// <summary>In the tournament scene a deck that the tournament's format takes only later is marked, and can still be chosen.</summary>
public sealed class PlayScreenDeckRendererTests : ClientFixture
{
    /// <summary>
    /// The clock stands still here, so a legalIn of 60_000 puts the deck's time at
    /// 1_800_000_060_000, still ahead, and -60_000 puts it at 1_799_999_940_000, already past.
    /// </summary>
    private const long Now = 1_800_000_000_000;

    private readonly PlayScreenModel playScreen = new();
    private readonly TournamentManager tournaments;

    public PlayScreenDeckRendererTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Finder.FindOrThrow<FHWDataManager>().Add(playScreen);
        foreach (var scene in new[] { SceneNames.Tournament, SceneNames.VSPlayScreen })
            SceneLoader.Register(scene, () => []);
        Managers.AddComponent<MessageCenterBehaviour>();
        tournaments = Managers.AddComponent<TournamentManager>();
        GameClock.SetTime(Now);
    }

    [Theory]
    [InlineData(SceneNames.Tournament, Opponent.PvP, DeckDefinitions.FormatName.Modified, 60_000L, true)]
    [InlineData(SceneNames.Tournament, Opponent.PvP, DeckDefinitions.FormatName.Modified, -60_000L, false)]
    // A deck with no time for the tournament's format has nothing that waits.
    [InlineData(SceneNames.Tournament, Opponent.PvP, DeckDefinitions.FormatName.Legacy, 60_000L, false)]
    [InlineData(SceneNames.Tournament, Opponent.Friend, DeckDefinitions.FormatName.Modified, 60_000L, false)]
    [InlineData(SceneNames.VSPlayScreen, Opponent.PvP, DeckDefinitions.FormatName.Modified, 60_000L, false)]
    public void A_deck_is_marked_while_the_tournaments_format_takes_it_only_later(
        string scene,
        Opponent opponent,
        DeckDefinitions.FormatName format,
        long legalIn,
        bool marked
    )
    {
        SceneLoader.Load(scene);
        Step(2);
        playScreen.OpponentType = opponent;
        tournaments.Model.SelectedTournament.Value = new TournamentDefinition { TournamentID = Guid.NewGuid(), Format = format };
        var row = PlayScreenDeckRow.Build(400f, 60f, 48f).Spawn().GetComponent<PlayScreenDeckRenderer>()!;
        var attributes = new MutableAttributes();
        // The time is filed under the Modified format's id whatever format the tournament has, so
        // in the Legacy case the deck carries no time for the format being played.
        attributes.SetAttribute(
            GameAttributes.DeckDefects,
            new Dictionary<string, long> { [FormatIds.ByName[nameof(DeckDefinitions.FormatName.Modified)]] = Now + legalIn }
        );

        row.SetDeckData(new DeckRecord(new DeckID(Guid.NewGuid()), "Moth Lantern", null, attributes, null));

        Assert.Equal(marked, row.isNewSetIllegal);
        Assert.Equal(marked, row.IsNewSetIllegalIconRenderer!.ActiveSelf);
        Assert.False(row.bannedIcon.ActiveSelf);
        // In all five cases the row keeps its collider and shows no banned icon, so the mark
        // informs without blocking the choice.
        Assert.True(row.GetComponent<Collider>()!.Enabled);

        // Another deck forgets the mark.
        row.SetDeckData(new DeckRecord(new DeckID(Guid.NewGuid()), "Plain", null, new MutableAttributes(), null));
        // The same row is reused, so a flag or icon left over from the first deck would fail here.
        Assert.False(row.isNewSetIllegal || row.IsNewSetIllegalIconRenderer.ActiveSelf);
    }
}
