/*
 * Spawns single components of the versus screen on bare objects and checks what they read from
 * PlayScreen, the trainer and the last match. Each test sets that shared state first, then spawns
 * the component and steps once, because the component reads the state as it starts. The cases
 * cover the beaten mark, the unlock label and slider, and whether the selected deck survives
 * opening the screen.
 */
using jux.challenge;
using Quib.Client.Tests.features.challenge;

namespace Quib.Client.Tests.features.versus;

/// <summary>The versus screen's pieces that read the trainer challenge and the last match as the screen opens.</summary>
public sealed class TrainerMatchAvatarDisplaysTests : TrainerFixture
{
    /// <summary>
    /// Each test starts with the fixture's trainer as the chosen opponent, which the mark needs to
    /// look up results.
    /// </summary>
    public TrainerMatchAvatarDisplaysTests() => PlayScreen.SelectedOpponentScenario = Trainer;

    [Theory]
    [InlineData(1, 0, false, Icons.Trophy)]
    [InlineData(0, 2, false, Icons.Versus)]
    [InlineData(0, 0, false, Icons.Versus)]
    // The deck chosen for the challenge is the one that counts, not the one last chosen for versus.
    [InlineData(1, 0, true, Icons.Versus)]
    public void The_trainer_is_marked_beaten_only_after_a_win_with_the_players_deck(int wins, int losses, bool otherTCDeck, string shown)
    {
        var deck = Deck(unlocked: 0);
        PlayScreen.SelectedDeck = deck;
        // The other deck gets a fresh ID, so the win recorded under the first deck's ID does not
        // count for it and the mark stays Versus.
        if (otherTCDeck)
            PlayScreen.SelectedTCDeck = Deck(unlocked: 0);
        // With no wins and no losses no entry is added, so that row covers a deck missing from the
        // results rather than a record of zeros.
        if (wins + losses > 0)
            Trainer.DeckResults[deck.DeckID!] = new DeckResults { Wins = wins, Losses = losses };

        // Starts from a name that no row expects, so the test cannot pass unless the component
        // sets the sprite.
        var mark = new SceneObject("Mark").With(new SpriteWidget { SpriteName = "none" }).Spawn().GetComponent<SpriteWidget>()!;
        new SceneObject("Beaten").With(new SetSpriteFromTCOpponentBeaten { sprite = mark }).Spawn();
        Step();

        Assert.Equal(shown, mark.SpriteName);
    }

    [Fact]
    public void The_players_side_shows_how_many_cards_the_challenge_deck_has_unlocked()
    {
        AddTexts((DisplayTCDeckProgress.ProgressFormat, "{0} of {1}"));
        // The two decks differ in unlocks, 5 against 2, so reading the versus deck by mistake
        // would show in both the label and the bar.
        PlayScreen.SelectedDeck = Deck(unlocked: 5);
        PlayScreen.SelectedTCDeck = Deck(unlocked: 2);
        var label = Ui.Text(null, TextLook.Strong, 100f).Spawn().GetComponentInChildren<JuxFTPTextArea>()!;
        var bar = Ui.ProgressBar(100f).Spawn().GetComponentInChildren<WidgetSlider>()!;

        new SceneObject("Unlocks")
            .With(
                new SetVersusAvatarTCDeckUnlockProgressLabel { label = label },
                new SetVersusAvatarTCDeckUnlockProgressSlider { progressSlider = bar }
            )
            .Spawn();
        Step();

        var maximum = PlayScreen.SelectedTCDeck.MaxUnlocks();
        Assert.Equal($"2 of {maximum}", label.Text);
        // The bar holds a fraction from 0 to 1: 2 unlocked cards out of the deck's maximum.
        Assert.Equal(2f / maximum, bar.Value, 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_versus_screen_forgets_the_deck_of_a_practice_game(bool practice, bool kept)
    {
        PlayScreen.SelectedDeck = Deck(unlocked: 0);
        // The match must be stored under the last match's model name before the screen spawns,
        // since that is where the screen looks for it.
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new MatchSetupModel { Practice = practice, ModelName = ExitMatchCommand.LastMatchModelName });

        new SceneObject("Versus").With(new InitializeVersusScreen()).Spawn();
        Step();

        Assert.Equal(kept, PlayScreen.SelectedDeck is not null);
    }

    private static DeckRecord Deck(int unlocked)
    {
        var attributes = new MutableAttributes();
        // The attribute is stored one above the number of unlocked cards: unlocked 2 stores 3, and
        // the label then reads 2.
        attributes.SetAttribute(GameAttributes.Int201360, unlocked + 1);
        return new(new DeckID(Guid.NewGuid()), "Ember Deck", null, attributes, null);
    }
}
