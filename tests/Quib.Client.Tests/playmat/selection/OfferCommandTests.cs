/*
 * Runs the command that opens a choice on the playmat and checks what it does with the state it
 * finds: pending skips, an offer already open or a creature waiting for its knockout. Each test
 * builds its commands with offer, whose target card identifies the offer that ended up open. One
 * test checks that a message of this kind is turned into this command.
 */
namespace Quib.Client.Tests.playmat.selection;

public sealed class OfferCommandTests : PlaymatSelectionFixture
{
    [Fact]
    public void Each_pending_skip_beyond_the_last_drops_one_offer_and_the_last_one_still_opens()
    {
        var model = Provider.model!;
        // With two skips the first offer is dropped and lowers the count to 1; the second lowers
        // it to 0 and opens. A count of two therefore loses one offer, not two.
        model.PendingOfferSkips = 2;

        Run(offer(40));
        Assert.Null(Selection.CurrentOffer);
        Assert.Equal(1, model.PendingOfferSkips);

        Run(offer(41));
        Assert.Equal([E(41)], Utils.entityListSelection!.AvailableSelections);
        Assert.Equal(0, model.PendingOfferSkips);
    }

    [Fact]
    public void An_offer_that_arrives_while_another_is_open_replaces_it_unanswered()
    {
        Run(offer(40));
        Run(offer(41));

        Assert.Equal([E(41)], Utils.entityListSelection!.AvailableSelections);
        // The first offer is given up silently: no answer may be sent for a choice the player
        // never made.
        Assert.Empty(Sent.Texts);
    }

    /// <summary>
    /// A hit that knocks a creature out leaves it thrown back and turned until its knockout comes; a choice asked before then, as
    /// which energy the attack discards, lays it back down in its place while the player chooses.
    /// </summary>
    [Fact]
    public void An_offer_that_comes_before_a_knockout_lays_the_knocked_out_creature_back_down()
    {
        var knockedOut = Entities[E(60)];
        Provider.knockoutPile.Add(knockedOut, kickout: true);

        Run(offer(40));

        // The creature has to leave both the pile and its kickout area.
        Assert.False(Provider.knockoutPile.Contains(knockedOut));
        Assert.False(Provider.knockoutPile.kickoutArea.Contains(knockedOut));
        Assert.Equal([E(40)], Utils.entityListSelection!.AvailableSelections);
    }

    [Fact]
    public void The_playmat_s_offer_command_is_the_one_made_for_a_choice_required_message()
    {
        var message = Read<SelectionWithTargetsRequired>("SelectionWithTargetsRequired", """ "forced":true,"targetMap":{} """);
        Assert.IsType<PlaymatSelectionOfferCommand>(new MessageCommands().Create(message));
    }

    /// <summary>
    /// A forced step that takes exactly one card, with target as its only candidate, so the
    /// available selections show at once which offer is open.
    /// </summary>
    private PlaymatSelectionOfferCommand offer(int target) =>
        new(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{IdText(1)}}}":[{{{ForcedStep(
                    "EntityListTargetInformation",
                    1,
                    1,
                    target
                )}}}]}"""
            )
        );
}
