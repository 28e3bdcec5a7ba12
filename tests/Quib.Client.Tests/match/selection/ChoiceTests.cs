/*
 * Takes offers of several kinds from JSON to the answer sent: mulligans, buttons, card
 * definitions, amounts, and choices that lead on to targets. Begin makes the offer's first node
 * Current, the test records a decision on that node, and Root.Advance either moves to the next
 * node or sends the answer. Root.Cancel takes a decision back or declines, where the offer allows
 * it. The counter of 7 in the expected answers is the one that Read writes into each offer, and
 * Sent.Single also proves that exactly one message went out.
 */
namespace Quib.Client.Tests.match.selection;

public sealed class ChoiceTests : SelectionFixture
{
    [Fact]
    public void A_mulligan_is_answered_only_by_advancing_with_a_decision()
    {
        Begin<MulliganChoiceRequired>("MulliganChoiceRequired", """ "mulliganRound":1,"maxMulligans":3,"cardsDrawn":7""");
        var mulligan = (IMulliganChoice)Current;
        // With no decision made there is nothing to send and nothing to take back, so both moves
        // are refused.
        Assert.Throws<InvalidOperationException>(Root.Advance);
        Assert.Throws<InvalidOperationException>(Root.Cancel);

        mulligan.MakeMulliganChoice(true);
        // Now that a decision exists, cancelling clears it and sends nothing; the later false is
        // the only answer.
        Root.Cancel();
        Assert.Null(mulligan.MulliganChoice);
        mulligan.MakeMulliganChoice(false);
        Root.Advance();

        Assert.Equal($$$"""{"name":"GameMulliganChoice","value":{"gameID":"{{{Game}}}","mulligan":false,"counter":7}}""", Sent.Single);
    }

    /// <summary>
    /// A pick is a zero-based number, and a later pick replaces an earlier one: 1 and then 0 sends
    /// 0. Picking 2 and cancelling twice declines, which goes out once as -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, new[] { "advance" }, 2)]
    [InlineData(new[] { 2 }, new[] { "cancel", "cancel" }, -1)]
    [InlineData(new[] { 1, 0 }, new[] { "advance" }, 0)]
    public void A_button_choice_sends_the_chosen_number_or_none(int[] picks, string[] moves, int sent)
    {
        Begin<CustomChoiceRequired>("CustomChoiceRequired", """ "buttons":["choice.a","choice.b","choice.c"],"kind":"Buttons" """);
        var choice = (ICustomChoice)Current;
        Assert.Equal(("Buttons", 3), (choice.Kind, choice.Choices.Count));
        foreach (var pick in picks)
            choice.Select(pick);
        foreach (var move in moves)
        {
            if (move == "advance")
                Root.Advance();
            else
                Root.Cancel();
        }

        Assert.Equal($$$"""{"name":"GameCustomChoice","value":{"gameID":"{{{Game}}}","selection":{{{sent}}},"counter":7}}""", Sent.Single);
    }

    [Fact]
    public void A_card_definition_choice_cannot_be_declined()
    {
        // Two empty objects are enough, because the answer carries the button's position and not
        // its content.
        Begin<ArchetypeCustomChoiceRequired>("ArchetypeCustomChoiceRequired", """ "buttons":[{},{}]""");
        var choice = (IArchetypeCustomChoice)Current;
        Assert.Equal(2, choice.Buttons!.Count);
        // Refused even before a pick, unlike the button choice above, which can be declined with
        // -1.
        Assert.Throws<InvalidOperationException>(Root.Cancel);

        choice.Select(1);
        Root.Advance();
        Assert.Contains("\"selection\":1,", Sent.Single);
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, null, -1)]
    public void An_amount_step_answers_its_number_and_an_unforced_one_without_a_number_answers_none(bool forced, int? amount, int sent)
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(5)}}}":[{"name":"XTargetInformation",
             "forced":{{{(forced ? "true" : "false")}}},"min":1,"max":5}]}
            """
        );
        var step = (IIntegerSelection)Current;
        Assert.Equal((1, 5), (step.Min, step.Max));
        // Before a number is given, a forced step blocks and an unforced one lets the player pass.
        Assert.Equal(!forced, step.MayAdvance);
        // A null amount leaves the step untouched, so the unforced case advances without a number
        // and answers -1.
        if (amount is { } number)
            step.Select(number);
        Root.Advance();

        Assert.Contains($$$"""[{"name":"IntTargetResponse","amount":{{{sent}}}}]""", Sent.Single);
    }

    [Fact]
    public void A_choice_with_targets_sends_its_number_with_the_answers_of_the_chosen_chain()
    {
        // Each entry of choiceTargets is the chain of steps for the choice at the same position:
        // none for choice 0, one list step for choice 1. That is why PeekNode(0) is null below.
        Begin<CustomChoiceWithTargetsRequired>(
            "CustomChoiceWithTargetsRequired",
            $$$"""
            "forced":true,"choiceKind":"SourceCardChoice","sourceEntity":"{{{Id(9)}}}",
            "choices":[{"entityID":"{{{Id(40)}}}"},{"entityID":"{{{Id(41)}}}"}],
            "choiceTargets":[[],[{{{ListStep("EntityListTargetInformation", 1, 1, true, 50, 51)}}}]],
            "selectionParams":{"ForceNoCancel":true,"protectedEntities":["{{{Id(60)}}}"],"choiceAbilityID":"{{{Id(70)}}}"}
            """
        );
        var choice = (CustomChoiceWithTargetsNode)Current;
        // ForceNoCancel in selectionParams is what rules cancelling out here.
        Assert.False(choice.MayCancel);
        Assert.Equal([Entity(60)], choice.ProtectedEntityIDs);
        Assert.Null(choice.PeekNode(0));

        choice.Select(1);
        // This first advance only enters the chain of choice 1; the answer goes out with the
        // second, once the list step has its card.
        Root.Advance();
        ((IEntityListSelection)Current).Select(Entity(50));
        Root.Advance();

        // The selection is a pair: the number chosen, then the list of answers from its chain.
        Assert.Equal(
            $$$"""{"name":"CustomChoiceWithTargets","value":{"gameID":"{{{Game}}}","counter":7,"selection":[1,"""
                + $$$"""[{"name":"EntityListTargetResponse","entityList":["{{{Id(50)}}}"]}]]}}""",
            Sent.Single
        );
    }

    [Fact]
    public void A_multiple_selection_sends_every_finished_source_with_its_targets_in_the_order_chosen()
    {
        Begin<MultipleSelectionWithTargetsRequired>(
            "MultipleSelectionWithTargetsRequired",
            $$$"""
            "forcedTargets":["{{{Id(1)}}}"],
            "targetMap":{
              "{{{Id(1)}}}":{"numberToSelect":2,"targets":[{"name":"TargetInfo","entity":"{{{Id(
                10
            )}}}"},{"name":"TargetInfo","entity":"{{{Id(11)}}}"}]},
              "{{{Id(2)}}}":{"numberToSelect":-1,"targets":[]}}
            """
        );
        var root = (MultipleSelectionWithTargetsNode)Current;
        // Source 2 is in the target map too, but while the forced source 1 is open, it alone is
        // offered.
        Assert.Equal([Entity(1)], root.AvailableSelections);
        Assert.False(root.MayAdvance);

        root.Select(Entity(1));
        // Advancing with source 1 selected descends into its targets, and advancing from there
        // returns to the same root node. The third advance sends the answer.
        Root.Advance();
        var targets = (IEntityListSelection)Current;
        targets.Select(Entity(11));
        targets.Select(Entity(10));
        Assert.Empty(targets.AvailableSelections);
        Root.Advance();
        Assert.Same(root, Current);
        Root.Advance();

        // Targets 11 and 10 keep the order of picking. Source 2, which has no targets to offer,
        // goes out with an empty list although the test never selects it.
        Assert.Equal(
            $$$"""{"name":"MultipleSelectionWithTargets","value":{"gameID":"{{{Game}}}","selection":{"{{{Id(1)}}}":"""
                + $$$"""["{{{Id(11)}}}","{{{Id(10)}}}"],"{{{Id(2)}}}":[]},"counter":7}}""",
            Sent.Single
        );
    }
}
