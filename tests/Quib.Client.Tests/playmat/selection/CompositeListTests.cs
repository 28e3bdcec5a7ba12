/*
 * Checks how a choice made of two inner lists tracks the cards chosen, those still open and the
 * answer it sends. The constructor begins a forced choice of exactly two cards, and each test then
 * selects and unselects on the current step. The answer is written to the fixture's Sent once the
 * root advances.
 */
using Quib.Client.Tests.match.selection;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>A step that is answered from one of its inner lists; cards 1, 2 and 5 form the first list, 3 and 4 the second.</summary>
public sealed class CompositeListTests : SelectionFixture
{
    public CompositeListTests()
    {
        // The factory must be in place before the choice begins, as the step is built through it
        // and its answer has to end up in Sent.
        var factory = new JuxSelectionNodeFactory();
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(9)}}}":[
              {"name":"CompositeEntityListTargetInformation","validTargets":["{{{Id(1)}}}","{{{Id(2)}}}","{{{Id(5)}}}","{{{Id(
                3
            )}}}","{{{Id(4)}}}"],
               "numberToSelect":2,"minimumToSelect":2,"forced":true,"selections":[
                 {{{ListStep("EntityListTargetInformation", 2, 2, true, 1, 2, 5)}}},
                  {{{ListStep("EntityListTargetInformation", 2, 2, true, 3, 4)}}}]}]}
            """
        );
    }

    private CompositeEntityListTargetNode step => Assert.IsType<CompositeEntityListTargetNode>(Current);

    [Fact]
    public void Filling_one_list_closes_the_rest_of_it_and_taking_a_card_back_opens_it_again()
    {
        step.Select(Entity(1));
        step.Select(Entity(2));
        // Cards 1 and 2 fill the first list, so 5 is closed and hinted as negative, while 3 and 4
        // stay open because the second list is untouched.
        Assert.Equal([Entity(3), Entity(4)], step.AvailableSelections);
        Assert.True(step.isMaxSelected());
        Assert.Equal(TargetStrength.Negative, step.HintStrength(Entity(5)));

        step.Unselect(Entity(1));
        // Reopened cards join at the end, 5 before the returned 1, rather than going back to their
        // first places.
        Assert.Equal([Entity(3), Entity(4), Entity(5), Entity(1)], step.AvailableSelections);
    }

    /// <summary>
    /// Choosing 4 after 1 drops 1; choosing 2 then keeps 4, so the answer is 4, 2 although the
    /// cards come from different lists.
    /// </summary>
    [Fact]
    public void A_card_of_another_list_starts_the_choice_over_and_the_answer_keeps_the_order_of_choosing()
    {
        step.Select(Entity(1));
        step.Select(Entity(4));
        Assert.Equal([Entity(4)], step.PreviousSelections);

        // The list of the first card chosen still counts: a card of it joins the one of the other list.
        step.Select(Entity(2));
        Assert.Equal(SelectionUtils.CompositeEntityListKind, step.Kind);
        Root.Advance();
        Assert.Contains($$$"""["{{{Id(4)}}}","{{{Id(2)}}}"]""", Sent.Single);
    }

    [Fact]
    public void A_card_that_is_not_offered_or_not_chosen_is_refused()
    {
        // Card 8 is in neither list; card 1 is offered but has not been chosen yet.
        Assert.Throws<InvalidOperationException>(() => step.Select(Entity(8)));
        Assert.Throws<InvalidOperationException>(() => step.Unselect(Entity(1)));
    }
}
