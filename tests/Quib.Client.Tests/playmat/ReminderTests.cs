/*
 * Follows one offered bench card through the match scene: the offer makes it the reminder's
 * inactive object, waiting lifts it, and displaying the prizes clears it again.
 */
using jux.playmat;
using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat;

/// <summary>The nudge of a playable card of the real match scene while the player waits to choose.</summary>
public sealed class ReminderTests : MatchBoardFixture
{
    public ReminderTests()
        : base(Player1) { }

    [Fact]
    public void A_card_that_may_be_chosen_is_nudged_after_a_while_and_the_nudge_goes_while_the_prizes_are_laid_out()
    {
        Lay(EmptyBoard((ZoneNames.Bench, Creature(40, Player1))));
        var selection = Selection.Get();
        KeepAnswersIn([]);
        // Card 40 is the creature laid on the bench and the one entity this step lists, so the
        // reminder's command has to name it.
        var step = CardListStep("EntityListTargetInformation", 1, 1, forced: true, 40);
        selection.BeginOffer(
            ChoiceOffer($$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{(Guid)Id(1)}}}":[{{{step}}}]}""", counter: 3)
        );
        Step(3);
        var reminder = Finder.FindOrThrow<InactiveReminderTimer>();
        Assert.NotNull(reminder.InactiveObject);
        Assert.Equal(Id(40), reminder.inactiveCommand!.EntityID);
        // Measured once the reminder has its object but before the wait is over, so the later
        // comparison of Y shows the lift alone.
        var still = Drawn(Entities[Id(40)]).Position;
        StepSeconds(5.25f);
        Assert.True(Drawn(Entities[Id(40)]).Position.Y > still.Y, "the card lifts once it has waited");

        PlaymatProvider.Find().P1PrizeClickHandler!.SetPrizesDisplayed(true);
        Step();
        Assert.Null(reminder.InactiveObject);
    }
}
