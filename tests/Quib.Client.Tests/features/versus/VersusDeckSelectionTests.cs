/*
 * Checks how VersusDeckSelectionModel moves the queue type and last deck between GamePrefs and the
 * play screen model. A new model reads the remembered queue type, and setting its properties
 * writes the preferences back. The opponent type on the shared play screen decides whether the
 * versus or the friend challenge preferences are used, so it must be set before the model is
 * built.
 */
using DeckType = jux.decks.DeckDefinitions.DeckType;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Client.Tests.features.versus;

public sealed class VersusDeckSelectionTests : ClientFixture
{
    private readonly PlayScreenModel playScreen = new();

    public VersusDeckSelectionTests()
    {
        Managers.AddComponent<JuxPrefFormatter>();
        // A signed-in account with a fixed ID stands ready before any selection model is made.
        var session = new ServerSessionInfo { AccountID = new(Guid.Parse("00000000-0000-4000-8000-0000000000f1")) };
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = session });
    }

    [Theory]
    [InlineData("", DeckType.ThemeDeck)]
    [InlineData("Legacy", DeckType.Legacy)]
    [InlineData("Modified", DeckType.Modified)]
    // A stored text that names no queue type falls back; without games played, to the ready-made decks.
    [InlineData("Wildwood", DeckType.ThemeDeck)]
    public void The_versus_queue_type_is_the_one_remembered(string stored, DeckType expected)
    {
        // Stored before the model is constructed, because the constructor is what reads it and
        // passes it on to the play screen.
        GamePrefs.VersusQueueType.Set(stored);

        var selection = new VersusDeckSelectionModel(playScreen);

        Assert.Equal(expected, selection.SelectedQueueType);
        Assert.Equal(expected, playScreen.SelectedDeckType);
    }

    [Fact]
    public void A_friend_challenge_remembers_its_queue_type_and_its_last_deck_of_each_kind_apart_from_versus()
    {
        var versus = new VersusDeckSelectionModel(playScreen) { SelectedQueueType = DeckType.Legacy };
        var deck = new DeckRecord { DeckID = new(Guid.Parse("0d000000-0000-0000-0000-0000000000f2")) };
        var before = versus.Version;
        versus.SelectedDeck = deck;
        // Clearing the selection counts as a second change, hence the version two higher below,
        // but the remembered deck stays in the preference.
        versus.SelectedDeck = null;

        playScreen.OpponentType = Opponent.Friend;
        var friend = new VersusDeckSelectionModel(playScreen);

        // Legacy was chosen for versus only, so the friend challenge starts from its own
        // preference and falls back to ThemeDeck.
        Assert.Equal(DeckType.ThemeDeck, friend.SelectedQueueType);
        Assert.Equal("Legacy", GamePrefs.VersusQueueType.Value);
        Assert.Equal("0d000000-0000-0000-0000-0000000000f2", GamePrefs.LastVersusDeckLegacy.Value);
        Assert.Equal(before + 2, versus.Version);

        friend.SelectedQueueType = DeckType.Legacy;
        friend.SelectedDeck = new DeckRecord { DeckID = new(Guid.Parse("0d000000-0000-0000-0000-0000000000f3")) };
        Assert.Equal("Legacy", GamePrefs.FriendChallengeQueueType.Value);
        // Both decks are Legacy, yet each mode keeps its own: f3 for the friend challenge and f2,
        // untouched, for versus.
        Assert.Equal(
            ("0d000000-0000-0000-0000-0000000000f3", "0d000000-0000-0000-0000-0000000000f2"),
            (GamePrefs.LastFriendChallengeDeckLegacy.Value, GamePrefs.LastVersusDeckLegacy.Value)
        );
        Assert.Equal(
            "0d000000-0000-0000-0000-0000000000f3",
            VersusDeckSelectionModel.LastUsedDeck(DeckType.Legacy, friendChallenge: true).Value
        );
    }
}
