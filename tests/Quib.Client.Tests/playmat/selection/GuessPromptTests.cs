/*
 * Checks the prompt shown while a guess of card 70 is open and after it is settled. The
 * constructor puts that card in the opponent's active spot under the guessing card's name. Most
 * tests run a CustomChoiceOfferCommand on a message from offer and read the override on
 * JuxPromptListener, adding any texts they need beforehand. One test opens the question for the
 * player instead and reads the listener's label.
 */
using jux.challenge;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>The other side's prompt while the guessing card 70 makes the opponent choose.</summary>
public sealed class GuessPromptTests : MatchBoardFixture
{
    public GuessPromptTests() =>
        Lay(
            EmptyBoard(
                (
                    ZoneNames.Active,
                    Card(
                        70,
                        EntityNames.Vexling,
                        Player2,
                        [A.CardType.Factory(CardTypes.Vexling), A.CardName.Factory(PromptChoices.GuessingCard)]
                    )
                )
            )
        );

    [Fact]
    public void Braces_in_the_opponent_s_name_or_the_prompt_are_shown_as_they_are()
    {
        // Both the prompt and the name carry braces, which string.Format would reject if either
        // text were used as a format.
        AddTexts(("prompt.guess", "Pick {one} of your cards"));
        Entities.ModifyAttribute(Entities.Player2Zones.Player!.EntityID, A.Name.Factory(new("Sab{le}")));

        Run(new CustomChoiceOfferCommand(offer(selected: null, correct: null)));

        var listener = JuxPromptListener.Find();
        Assert.True(listener.OverrideShowPrompt);
        // The prompt addresses the one who chooses, so "your cards" has to turn into "their cards"
        // for the player who only watches.
        Assert.Equal("Sab{le} is choosing: Pick {one} of their cards", listener.OverrideText);
    }

    [Theory]
    [InlineData(true, "Marrow is choosing: Pick one")]
    [InlineData(false, "Tamsin is choosing: Pick one")]
    public void The_chooser_is_named_as_the_match_knows_the_opponent(bool computer, string shown)
    {
        AddTexts(("prompt.guess", "Pick one"), ("trainer.marrow", "Marrow"));
        var setup = MatchSetupModel.Current!;
        var options = new Dictionary<string, string> { [string.Format(GameOptionKeys.AvatarNamePattern, Player2)] = "Tamsin" };
        setup.OpponentExtras = new PlayerGameExtras(Player2, setup.MatchInfo! with { GameOptions = options });
        // The options name the opponent Tamsin in both cases. Against the computer the trainer's
        // translated name has to win over it, so the expected text changes to Marrow.
        if (computer)
        {
            setup.AiOpponent = true;
            setup.Trainer = new TrainerOpponent(new TrainerInfo { Name = new("trainer.marrow") }, new ScenarioID(Guid.NewGuid()));
        }

        Run(new CustomChoiceOfferCommand(offer(selected: null, correct: null)));

        Assert.Equal(shown, JuxPromptListener.Find().OverrideText);
    }

    /// <summary>
    /// The correct choice is 1 in each case. Choosing 1 is right, choosing 0 is wrong, and a guess
    /// settled without any choice also counts as wrong.
    /// </summary>
    [Theory]
    [InlineData(1, "Your opponent guessed right.")]
    [InlineData(0, "Your opponent guessed wrong.")]
    [InlineData(null, "Your opponent guessed wrong.")]
    public void A_settled_guess_shows_its_outcome_for_three_seconds_and_then_nothing(int? selected, string shown)
    {
        var listener = JuxPromptListener.Find();
        var command = new CustomChoiceOfferCommand(offer(selected, correct: 1));
        CommandUtil.Execute(command);

        // The outcome is read one second after the start, while it must still show, and again at
        // four seconds, when its three seconds are over.
        StepSeconds(1f);
        Assert.Equal((true, shown), (listener.OverrideShowPrompt, listener.OverrideText));
        StepSeconds(3f);
        Assert.Equal((false, ""), (listener.OverrideShowPrompt, listener.OverrideText));
    }

    [Fact]
    public void The_one_who_guesses_reads_the_question_under_the_card_s_name()
    {
        // The card's pattern receives the question at {0}, which gives the card's name, a colon
        // and then the question. The source entity 70 in the message is what ties the question to
        // that card.
        AddTexts((MatchPrompts.Guess, "A Vexling, a Trainer or an Energy?"), (PromptChoices.GuessingPrompt, "Folded Map: {0}"));
        var body = $$$"""
            {"name":"CustomChoiceRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":4,"offerLength":15,"startingTimestamp":1000,
             "prompt":{"id":"{{{MatchPrompts.Guess}}}"},"sourceEntity":"{{{Id(70)}}}",
             "buttons":[{"id":"match.choice.creature"},{"id":"match.choice.trainer"},{"id":"match.choice.energy"}],"kind":"Buttons"}}
            """;
        Selection.Get().BeginOffer(JSON.Deserialize<SelectionMessage>(body)!);

        var label = JuxPromptListener.Find().label;
        StepUntil(() => label.Text == "Folded Map: A Vexling, a Trainer or an Energy?", 2f, "the guessing card's prompt");
    }

    [Fact]
    public void An_offer_of_any_other_card_changes_no_prompt()
    {
        var other = offer(selected: null, correct: null);
        // The message matches the open guess above except for its source, so it is the source card
        // that decides whether the prompt changes.
        other.SourceEntity = Id(20);
        Run(new CustomChoiceOfferCommand(other));
        Assert.Equal("", JuxPromptListener.Find().OverrideText);
    }

    /// <summary>
    /// The correct choice tells the two stages apart: null stands for a guess still open, and a
    /// value for a settled one whose outcome is shown, even if nothing was selected.
    /// </summary>
    private static CustomChoiceOfferMessage offer(int? selected, int? correct) =>
        new()
        {
            SelectingPlayer = Player2,
            Prompt = new("prompt.guess"),
            SourceEntity = Id(70),
            Selected = selected,
            CorrectChoice = correct,
        };
}
