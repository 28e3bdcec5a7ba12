/*
 * Plays selection offers in which a choice leads on to target steps, from the server's message to
 * the text sent back. Most tests pass JSON to the fixture's Begin, then work on Current, the open
 * stage, and move with Root.Advance or Root.Cancel; Current has to be read again after a move,
 * since it may be another node by then. The last test builds its offers itself and starts them
 * with MoveNext. Answers are compared as exact JSON text, so the order of members and the way a
 * null is written are part of what is checked.
 */
namespace Quib.Client.Tests.match.selection;

public sealed class SelectionWithTargetsTests : SelectionFixture
{
    // Card 1 can attach an energy to creature 10 or 11 (one step), or attack, which needs no target of the player's.
    private static readonly string turn = $$$"""
        "targetType":"Turn","forced":false,"targetMap":[
          {"entityID":"{{{Id(1)}}}","selectableAction":{"actionID":"{{{Id(
            101
        )}}}","description":"DefaultEnergyPlayAbility","selectionType":"Play"},
           "targetInfoLst":[{{{ListStep("EntityListTargetInformation", 1, 1, true, 10, 11)}}}]},
          {"entityID":"{{{Id(2)}}}","selectableAction":{"actionID":"{{{Id(102)}}}","description":"UseVexlingAttack","selectionType":"Menu"},
           "targetInfoLst":[{"name":"EntityListTargetInformation","selected":false,"validTargets":["{{{Id(
            20
        )}}}"],"numberToSelect":1,"minimumToSelect":1,"forced":true}]}]
        """;

    /// <summary>
    /// Walks the full path with card 1, action 101 and target 11. Selecting only marks a choice; it
    /// is Advance that opens the next stage, and the Advance after the last step sends the answer
    /// and ends the offer.
    /// </summary>
    [Fact]
    public void A_turn_is_walked_card_action_target_and_sends_one_answer_with_the_counter()
    {
        var ended = 0;
        Selection.SelectionEnded += _ => ended++;
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        Assert.Equal("Turn", Current.Kind);

        ((IEntityListSelection)Current).Select(Entity(1));
        Root.Advance();
        var actions = Assert.IsAssignableFrom<IActionSelection>(Current);
        Assert.Equal("Play", actions.Kind);
        actions.Select(actions.AvailableAbilities.Single().ActionID!);
        Root.Advance();
        var step = Assert.IsAssignableFrom<IEntityListSelection>(Current);
        // The step needs one target and none is chosen yet, so it may not advance until Select has
        // been called.
        Assert.False(step.MayAdvance);
        step.Select(Entity(11));
        Root.Advance();

        // The selection is a pair: the card with its action, then a list with one response for the
        // step walked. Here that is [1, 101] followed by a response whose entityList holds 11.
        Assert.Equal(
            $$$"""{"name":"SelectionWithTargetsAndActions","value":{"gameID":"{{{Game}}}","selection":"""
                + $$$"""[["{{{Id(1)}}}","{{{Id(101)}}}"],[{"name":"EntityListTargetResponse","entityList":"""
                + $$$"""["{{{Id(11)}}}"]}]],"counter":7}}""",
            Sent.Single
        );
        Assert.Equal(1, ended);
        Assert.Null(Selection.CurrentOffer);
    }

    [Fact]
    public void Cancel_steps_back_one_stage_at_a_time_and_at_the_root_ends_the_turn()
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        ((IEntityListSelection)Current).Select(Entity(1));
        Root.Advance();
        var actions = (IActionSelection)Current;
        // An id built afresh from the same Guid is accepted, so abilities are matched by value and
        // not by reference.
        actions.Select(new AbilityID(Guid.Parse(Id(101))));
        Root.Advance();
        ((IEntityListSelection)Current).Select(Entity(10));

        // With target 10 chosen but not advanced, the first cancel only clears that choice and
        // stays on the step. The second returns to the same action node with its ability cleared,
        // and the third to the root with both cards on offer again.
        Root.Cancel();
        Assert.Empty(((IEntityListSelection)Current).PreviousSelections);
        Root.Cancel();
        Assert.Same(actions, Current);
        Assert.Null(actions.SelectedAbility);
        Root.Cancel();
        Assert.Same(Root, Current);
        Assert.Equal(2, ((IEntityListSelection)Current).AvailableSelections.Count);
        Assert.Empty(Sent.Texts);

        // Nothing has been sent so far. At the root of this unforced turn there is no earlier
        // stage, so one more cancel answers with an explicit null selection.
        Root.Cancel();
        Assert.Equal(
            $$$"""{"name":"SelectionWithTargetsAndActions","value":{"gameID":"{{{Game}}}","selection":null,"counter":7}}""",
            Sent.Single
        );
    }

    [Fact]
    public void An_action_whose_steps_are_all_passed_answers_at_once_and_they_still_foretell_their_targets()
    {
        Begin<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn);
        ((IEntityListSelection)Current).Select(Entity(2));
        Root.Advance();
        var actions = (ActionsNode)Current;
        // The forecast is asked for before the action is selected, so it must come from the
        // offer's data and not from stages already walked.
        Assert.Equal([Entity(20)], actions.GetPredictedEntityTargets(new AbilityID(Guid.Parse(Id(102))), null));
        actions.Select(new AbilityID(Guid.Parse(Id(102))));
        Root.Advance();

        // The step of action 102 is forced and has a single valid target, 20, so Advance goes past
        // it without asking. A passed step adds no response, which leaves the second half of the
        // pair empty.
        Assert.Contains($$$"""[["{{{Id(2)}}}","{{{Id(102)}}}"],[]]""", Sent.Single);
    }

    [Fact]
    public void A_forced_offer_that_skips_its_first_stage_opens_on_its_step_and_cannot_be_left()
    {
        var entered = new List<ISelectionNode>();
        // Registered before Begin, because the nodes are entered while the offer opens and a later
        // responder would miss them.
        Selection.RegisterResponder<ISelectionNode>(entered.Add);
        Begin<SelectionWithTargetsRequired>(
            "QuibSelectionWithTargetsRequired",
            $$$"""
            "prompt":"prompt.pick","forced":true,"ignoreFirst":true,"targetType":"Pick",
            "targetMap":{"{{{Id(5)}}}":[{{{ListStep("ActiveVexlingTargetInformation", 1, 1, true, 30, 31)}}}]}
            """
        );

        var step = Assert.IsType<EntityListTargetNode>(Current);
        Assert.Equal("ActiveVexlingTargetInformation", step.Kind);
        Assert.Equal("prompt.pick", Root.Prompt?.ID);
        // The step is reported before the root, although the root is the node that holds it.
        Assert.Equal([step, Root], entered);
        Assert.False(step.MayCancel);
        Assert.Throws<InvalidOperationException>(Root.Cancel);

        step.Select(Entity(31));
        Root.Advance();
        // Entity 5 was never picked by the player: it is the only key of the target map, and the
        // skipped first stage takes it from there.
        Assert.Equal(
            $$$"""{"name":"SelectionWithTargets","value":{"gameID":"{{{Game}}}","selection":"""
                + $$$"""{"entityID":"{{{Id(5)}}}","targetResponses":[{"name":"EntityListTargetResponse","entityList":"""
                + $$$"""["{{{Id(31)}}}"]}]},"counter":7}}""",
            Sent.Single
        );
    }

    [Fact]
    public void Cancelling_the_step_of_an_unforced_offer_that_skips_its_first_stage_declines_it()
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":false,"ignoreFirst":true,"targetType":"Pick",
            "targetMap":{"{{{Id(5)}}}":[{{{ListStep("InitialBenchedTargetInformation", 1, 0, false, 30)}}}]}
            """
        );
        // With the first stage skipped there is no card choice to step back to, so a single cancel
        // on the untouched step already declines the offer.
        Root.Cancel();

        // The writer leaves a null member out, which the server reads as no selection.
        Assert.Equal($$$"""{"name":"SelectionWithTargets","value":{"gameID":"{{{Game}}}","counter":7}}""", Sent.Single);
    }

    [Fact]
    public void An_offer_answered_while_it_is_entered_ends_at_once_and_reports_no_root()
    {
        var entered = new List<ISelectionNode>();
        Selection.RegisterResponder<ISelectionNode>(entered.Add);
        // The only step has no valid targets, so there is nothing to ask. The offer answers for
        // entity 5 with an empty response list while it is still opening, and is over before its
        // root could be reported.
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(5)}}}":[{"name":"EntityListTargetInformation","selected":false,
             "validTargets":[]}]}
            """
        );

        Assert.Null(Selection.CurrentOffer);
        Assert.Contains($$$"""{"entityID":"{{{Id(5)}}}","targetResponses":[]}""", Sent.Single);
        Assert.DoesNotContain(entered, node => node is ISelectionRoot);
    }

    [Fact]
    public void A_new_offer_or_the_end_of_the_offer_closes_the_open_one_without_an_answer()
    {
        var events = new List<string>();
        Selection.SelectionBegan += _ => events.Add("began");
        Selection.SelectionEnded += _ => events.Add("ended");

        // MoveNext opens an offer. The second one first closes the one still open, which gives
        // "ended" before its own "began", and the end offer then closes the second.
        new SelectionOffer(Read<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn)).MoveNext();
        new SelectionOffer(Read<SelectionWithTargetsAndActionsRequired>("SelectionWithTargetsAndActionsRequired", turn)).MoveNext();
        new SelectionEndOffer(new SelectionFinished()).MoveNext();

        Assert.Equal(["began", "ended", "began", "ended"], events);
        Assert.Null(Selection.CurrentOffer);
        Assert.Empty(Sent.Texts);
    }
}
