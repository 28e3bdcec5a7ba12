/*
 * Plays the commands that show a card to both players, close a reveal or force a selection to
 * finish, and checks the present area and the model afterwards. The reveal tests lay a card, build
 * the command with Reveal and look at multiPresentArea during or after the run. Where it matters
 * that the card is the local player's own, SignIn follows Lay, since this class passes no account
 * to its base. The tests of closing and finishing set the model's state by hand first, so that the
 * command has something to undo.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class RevealCommandTests : CardSequenceFixture
{
    /// <summary>
    /// By default the card is taken back after it is shown and is not forced to appear. Tests that
    /// look at the area after the run pass back as false, as the card would otherwise be gone by
    /// then.
    /// </summary>
    private static RevealCardToAllCommand Reveal(int card, bool back = true, bool always = false) =>
        new(
            new RevealCardToAllEffect
            {
                EntityID = (Guid)Id(card),
                Return = back,
                AlwaysReveal = always,
            }
        );

    /// <summary>
    /// Adds a user model for the account to the data manager, so that player 1's cards can count as
    /// the local player's own. FindOrThrow ends the test at once if the manager is absent.
    /// </summary>
    private void SignIn(AccountID account) =>
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = new() { AccountID = account, Username = "Wren" },
                }
            );

    [Fact]
    public void An_opponents_card_from_the_deck_is_shown_in_the_present_area_and_taken_back()
    {
        Lay([], Vexling(ZoneNames.Deck, 200, Player2));
        var reveal = Reveal(200);
        // Executed and stepped in two stages, because the card lies in the area only for a while:
        // a single run to completion would find the area empty whether or not the card had been
        // shown.
        reveal.Execute();
        StepUntil(() => Provider.multiPresentArea.AllEntities.Any(), 2f);
        StepUntil(() => reveal.Completed, 5f);
        Assert.Empty(Provider.multiPresentArea.AllEntities);
    }

    [Fact]
    public void A_card_shown_without_being_taken_back_stays_in_the_present_area()
    {
        Lay([], Vexling(ZoneNames.Deck, 200, Player2));
        Run(Reveal(200, back: false), limitSeconds: 5f);
        Assert.Equal([Id(200)], Provider.multiPresentArea.AllEntities.Select(card => card.EntityID));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_shown_and_sunk_to_the_bottom_of_the_deck_leaves_the_present_area_whether_or_not_it_was_taken_back(bool back)
    {
        // Card 201 is laid first and 200 after it. The move to index 0 must reverse them, so the
        // expected order 200, 201 shows that the bottom of the deck is the start of the list.
        Lay([], Vexling(ZoneNames.Deck, 201, Player2), Vexling(ZoneNames.Deck, 200, Player2));
        var sink = Sequence<RevealAndSkipMoveSequence>(SequenceNames.RevealAndSkipMove, Reveal(200, back), Move(200, Player2Deck, 0));

        sink.Execute();
        StepUntil(() => Provider.multiPresentArea.AllEntities.Any(), 2f, "the card shown");
        StepUntil(() => sink.Completed, 5f, "the sequence");

        Assert.Empty(Provider.multiPresentArea.AllEntities);
        Assert.Equal([Id(200), Id(201)], In(Player2Deck));
        // The entity's place in the deck and what is drawn of it are checked apart: the drawn card
        // may take up to two more seconds to disappear after the sequence has completed.
        StepUntil(() => Shown(Entities[Id(200)]) is null, 2f, "the card to lie in the deck");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_players_own_hand_card_is_shown_only_when_it_is_always_revealed(bool always, bool shown)
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        SignIn(Player1);
        // The card is not taken back, so whatever was shown is still in the area when the run
        // ends. The command has to complete in both cases, including the one that shows nothing.
        var reveal = Reveal(100, back: false, always);
        Run(reveal, limitSeconds: 5f);
        Assert.Equal(shown, Provider.multiPresentArea.AllEntities.Any());
    }

    [Fact]
    public void An_always_reveal_sequence_shows_the_players_own_card_and_names_it()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        SignIn(Player1);
        var sequence = Sequence<AlwaysRevealSequence>(SequenceNames.AlwaysReveal, Reveal(100, back: false));
        // The targets are read before the run, so the sequence has to name the card from the
        // reveal it contains.
        Assert.Equal([Id(100)], sequence.GetNonDamagingEffectTargets());
        Run(sequence, limitSeconds: 5f);
        Assert.Equal([Id(100)], Provider.multiPresentArea.AllEntities.Select(card => card.EntityID));
    }

    [Fact]
    public void A_closed_reveal_lets_the_playback_go_on_and_the_discard_pile_be_zoomed_again()
    {
        Lay([]);
        // Both values are set as an open reveal leaves them, and the one command has to reverse
        // both.
        Model.revealOpen = true;
        Model.SetAllowZoomingDiscard(false);
        Run(new RevealClosedCommand(new RevealClosed { GameID = Game }));
        Assert.False(Model.revealOpen);
        Assert.True(Model.AllowZoomingDiscard);
    }

    [Fact]
    public void A_forced_finish_on_the_opponents_turn_closes_the_reveal_skips_the_next_offer_and_clears_pending_damage()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        // It is the opponent's turn that lets the forced finish complete by itself; on the
        // player's own turn the same command keeps waiting.
        Model.activePlayerAccount = Player2;
        Model.revealOpen = true;
        var pending = Entities[Id(100)].Composition!.GetOne<PendingDamageData>();
        pending.SetPendingDamage(30);
        var prompt = JuxPromptListener.Find();
        (prompt.OverrideShowPrompt, prompt.OverrideText) = (true, "match.prompt.wait");
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        Assert.False(Model.revealOpen);
        // Execute closes the reveal at once, but the command completes only after a short delay,
        // which must be over within 0.15 seconds.
        Assert.False(finish.Completed);
        StepSeconds(0.15f);
        Assert.True(finish.Completed);
        Assert.Equal(1, Model.PendingOfferSkips);
        Assert.Equal(0, pending.PendingDamage);
        Assert.False(prompt.OverrideShowPrompt);
        Assert.Equal("", prompt.OverrideText);
    }

    /// <summary>
    /// The columns are the question asked, then the two expected animator flags. The coin call
    /// comes before the choice of who goes first, so the first question sets only the coin flag,
    /// while the second leaves both set.
    /// </summary>
    public static TheoryData<bool, bool, bool> OpeningChoices => new() { { false, true, false }, { true, true, true } };

    [Theory]
    [MemberData(nameof(OpeningChoices))]
    public void A_forced_finish_during_an_opening_choice_shows_that_choice_as_made(bool goFirst, bool coinMade, bool goFirstMade)
    {
        Lay([]);
        // The factory is replaced before BeginOffer, so that the offer begins with it in place.
        Selection.Get().OverrideFactory(new JuxSelectionNodeFactory());
        ButtonChoiceRequired question = goFirst ? new GoFirstChoiceRequired() : new CoinFlipChoiceRequired();
        (question.GameID, question.Prompt, question.Buttons) = (
            Model.gameID,
            new("match.prompt.callcoin"),
            [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)]
        );
        Selection.Get().BeginOffer(question);
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        StepUntil(() => finish.Completed, 1f, "the forced finish");
        var dialog = Provider.initialCoinFlipAnimator.GetComponentOrThrow<Animator>();
        Assert.Equal(
            (coinMade, goFirstMade),
            (dialog.GetBool(CoinParameters.CoinChoiceMade), dialog.GetBool(CoinParameters.GoFirstChoiceMade))
        );
    }

    [Fact]
    public void A_forced_finish_on_the_players_own_turn_waits_for_the_choice_to_arrive()
    {
        Lay([]);
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        // Half a second is more than three times what the finish on the opponent's turn is given,
        // so a command still open here is waiting for the choice and not merely delayed.
        StepSeconds(0.5f);
        Assert.False(finish.Completed);
        Assert.Equal(0, Model.PendingOfferSkips);
    }
}
