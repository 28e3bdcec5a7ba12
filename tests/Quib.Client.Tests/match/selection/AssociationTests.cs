/*
 * Checks target steps that tie cards to options, slots or other cards, from the offer's JSON to
 * the JSON of the answer. The constructor swaps the fixture's factory for a
 * JuxSelectionNodeFactory, which must happen before an offer begins. Each test then calls begin
 * with one step, picks through the step's node, and lets Root.Advance write the answer to Sent.
 */
namespace Quib.Client.Tests.match.selection;

public sealed class AssociationTests : SelectionFixture
{
    public AssociationTests()
    {
        var factory = new JuxSelectionNodeFactory();
        // The fixture redirected its own factory only, so this one needs its writer set too, or
        // the answers would not reach Sent.
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
    }

    [Fact]
    public void An_or_list_narrows_its_options_as_cards_are_chosen_and_answers_with_them()
    {
        // Option A takes two of 1, 2 and 3; option B takes one of 3 and 4.
        begin(
            $$$"""
            {"name":"OrEntityListTargetInformation","forced":true,"targetOptions":[
              {"validTargets":["{{{Id(1)}}}","{{{Id(2)}}}","{{{Id(3)}}}"],"numberToSelect":2,"minimumToSelect":1},
              {"validTargets":["{{{Id(3)}}}","{{{Id(4)}}}"],"numberToSelect":1,"minimumToSelect":1}]}
            """
        );
        var step = Assert.IsType<OrEntityListTargetNode>(Current);
        // Entity 3 appears twice because the options' lists are joined as they stand, without
        // removing duplicates.
        Assert.Equal([Entity(1), Entity(2), Entity(3), Entity(3), Entity(4)], step.AvailableSelections);

        step.Select(Entity(3));
        // Entity 3 belongs to both options, so the other cards of both stay open. Adding 1 fits
        // option A alone and fills its two places, which leaves nothing to choose.
        Assert.Equal([Entity(1), Entity(2), Entity(4)], step.AvailableSelections);
        step.Select(Entity(1));
        Assert.Empty(step.AvailableSelections);
        Root.Advance();

        Assert.Contains($$$"""["{{{Id(3)}}}","{{{Id(1)}}}"]""", Sent.Single);
    }

    [Fact]
    public void A_slot_choice_answers_slot_by_slot_once_every_slot_holds_a_card()
    {
        begin(
            $$$"""
            {"name":"SlotAssociatedEntityListTargetInformation","targetSlots":{"target":"{{{Id(9)}}}","slots":[0,2,5]},
             "slotCandidates":{"{{{Id(1)}}}":[],"{{{Id(2)}}}":[],"{{{Id(3)}}}":[],"{{{Id(4)}}}":[]},"choices":[]}
            """
        );
        var step = Assert.IsType<SlotAssociatedEntityListTargetNode>(Current);
        // The minimum of 3 matches the three slots, the maximum of 4 the four candidates.
        Assert.Equal((SelectionWire.Kinds.SlotAssociated, 3, 4), (((ISelectionNode)step).Kind, step.MinToSelect, step.MaxToSelect));
        // Slots go by their own numbers, not by position: 3 is not among 0, 2 and 5.
        Assert.False(step.IsValidAssociationTarget(3));
        step.Select(0, Entity(4));
        step.Select(5, Entity(1));
        Assert.False(step.MayAdvance);
        step.Select(2, Entity(2));
        Root.Advance();

        // The slots were filled in the order 0, 5, 2, yet the answer lists them as the offer does:
        // 0, 2, 5.
        Assert.Contains(
            $$$"""{"name":"SlotAssociatedEntityListTargetResponse","target":"{{{Id(9)}}}","associations":"""
                + $$$"""[{"slot":0,"associatedEntity":"{{{Id(4)}}}"},{"slot":2,"associatedEntity":"{{{Id(2)}}}"},"""
                + $$$"""{"slot":5,"associatedEntity":"{{{Id(1)}}}"}]}""",
            Sent.Single
        );
    }

    [Fact]
    public void Revealed_cards_associated_with_targets_are_answered_per_target_and_an_exact_target_wants_its_exact_number()
    {
        begin(
            $$$"""
            {"name":"RevealAssociatedEntityListTargetInformation","choices":[],
             "targets":[{"target":"{{{Id(7)}}}","numberToSelect":2,"minimumToSelect":-1},{"target":"{{{Id(
                8
            )}}}","numberToSelect":1,"minimumToSelect":0}],
             "revealedCandidates":[{{{ListStep("EntityListTargetInformation", 3, 0, false, 1, 2, 3)}}}]}
            """
        );
        var step = Assert.IsType<RevealAssociatedEntityListTargetNode>(Current);
        step.Select(Entity(7), Entity(1));
        // A minimum of -1 makes numberToSelect exact, so one card of two is not enough for target
        // 7. Target 8 has a minimum of 0 and may stay empty, but it still appears in the answer.
        Assert.False(step.AssociationTargetIsSatisfied(Entity(7)));
        step.Select(Entity(7), Entity(3));
        Assert.True(step.MayAdvance);
        Root.Advance();

        Assert.Contains(
            $$$"""{"name":"RevealAssociatedEntityListTargetResponse","associations":"""
                + $$$"""[{"target":"{{{Id(7)}}}","associatedEntities":["{{{Id(1)}}}","{{{Id(3)}}}"]},"""
                + $$$"""{"target":"{{{Id(8)}}}","associatedEntities":[]}]}""",
            Sent.Single
        );
    }

    /// <summary>
    /// Wraps the step as the one step of source 5. With ignoreFirst set, the step itself is Current
    /// at once, without choosing the source first.
    /// </summary>
    private void begin(string step) =>
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(5)}}}":[{{{step}}}]}"""
        );
}
