/*
 * Checks what Utils answers about the selection step that is open, and what its select, deselect,
 * advance, cancel and end calls do to that step. A test opens a step with Pick and a JSON body, or
 * with Selection.BeginOffer where the forced flag, ignoreFirst or a chain of steps matters, and
 * then questions Utils. The step, the Provider state and the sent messages live on through a test,
 * so tests that open a second step call ForceEndSelection in between. An empty Sent.Texts shows
 * that a choice has stayed on the client, while Sent.Single is read once a step is complete.
 */
using Quib.Client.Tests.match.selection;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

public sealed class SelectionUtilsTests : PlaymatSelectionFixture
{
    [Fact]
    public void The_views_and_list_tests_follow_the_current_step()
    {
        // With no step open the answers differ in direction: the list and target questions say no,
        // but the bench may auto-advance, so a caller can't read that true as a sign that a step
        // exists.
        Assert.Null(Utils.selectionNode);
        Assert.False(Utils.IsValidForListSelection(E(40)));
        Assert.False(Utils.InTargetSelection());
        Assert.True(Utils.BenchSelectionCanAutoAdvance());

        // Card 60 is offered along with 40 and 41, yet TargetIsValid refuses it below, so being on
        // the step's list does not make a card a valid target on the playmat.
        Pick(ForcedStep("EntityListTargetInformation", number: 2, minimum: 2, 40, 41, 60));
        Assert.NotNull(Utils.entityListSelection);
        Assert.Null(Utils.actionSelection);
        Assert.True(Utils.IsValidForListSelection(E(41)));
        Assert.True(Utils.TargetIsValid(Entities[E(41)]));
        Assert.False(Utils.TargetIsValid(Entities[E(60)]));
        Assert.False(Utils.SelectingOpponentCards());

        Assert.True(Utils.SelectIfValid(E(40)));
        // A second pick of the same card is refused, although TargetIsValid still says yes for it
        // afterwards; a caller has to use WasPreviouslySelected to tell the two states apart.
        Assert.False(Utils.SelectIfValid(E(40)));
        Assert.True(Utils.WasPreviouslySelected(E(40)));
        Assert.True(Utils.TargetIsValid(Entities[E(40)]));
        Assert.False(Utils.OneSelectionRemains());
        Assert.True(Utils.HasValidChildForSelection(Entities[E(16)]));
        Assert.True(Utils.HasValidChildForSelection(Entities[E(26)]));
        // The question is about what lies inside an entity, not the entity itself: 40 is a target
        // of this step and still gives false, while 16 and 26 give true.
        Assert.False(Utils.HasValidChildForSelection(Entities[E(40)]));
    }

    [Fact]
    public void Choosing_the_opponents_cards_is_told_by_the_first_card_offered()
    {
        // The offer has 60 first and 40 second. In the test above 40 came first and 60 last, and
        // the answer was false, so the order of the targets decides and not their mixture.
        Pick(ForcedStep("EntityListTargetInformation", number: 1, minimum: 1, 60, 40));
        Assert.True(Utils.SelectingOpponentCards());
    }

    [Fact]
    public void A_step_that_needs_two_keeps_the_first_choice_and_does_not_advance()
    {
        Pick(ForcedStep("EntityListTargetInformation", number: 2, minimum: 2, 40, 41));

        // False here means that the step did not advance, not that the card was refused: the next
        // line finds 40 among the selections. With a minimum of two, one pick is too few to go on.
        Assert.False(Utils.SelectAndAdvanceFromListIfValid(E(40)));
        Assert.Equal([E(40)], Utils.entityListSelection!.PreviousSelections);
        Assert.Empty(Sent.Texts);

        // The second pick reaches both the minimum and the number of two, so the step completes
        // and sends the two ids in the order in which they were picked.
        Assert.True(Utils.SelectAndAdvanceFromListIfValid(E(41)));
        Assert.Contains($$$"""["{{{IdText(40)}}}","{{{IdText(41)}}}"]""", Sent.Single);
    }

    [Fact]
    public void Taking_a_choice_back_needs_it_chosen_but_a_step_of_repeated_picks_always_takes_one_back()
    {
        Pick(ForcedStep("EntityListTargetInformation", number: 2, minimum: 0, 40, 41));
        // Nothing is chosen yet, so there is nothing to take back and the answer is false. The
        // minimum of zero does not change that.
        Assert.False(Utils.DeselectFromList(E(40)));
        Utils.SelectIfValid(E(40));
        Assert.True(Utils.DeselectFromList(E(40)));
        Assert.Empty(Utils.entityListSelection!.PreviousSelections);
        Utils.ForceEndSelection();

        // The same card may be picked repeatedly in this step, so its choices are counted with
        // Picks instead of being looked up in a list of selections.
        Pick(
            $$$"""
            {"name":"MultiSelectEntityListTargetInformation","validTargets":["{{{IdText(40)}}}"],"numberToSelect":3,
             "minimumToSelect":1,"forced":true,"amountPerClick":10}
            """
        );
        var multi = Assert.IsType<MultiSelectEntityListTargetNode>(Utils.selectionNode);
        Assert.Equal(SelectionUtils.MultiSelectKind, multi.Kind);
        Assert.True(Utils.SelectIfValid(E(40)));
        Assert.True(Utils.DeselectFromList(E(40)));
        // One pick followed by one deselect brings the count from 1 back to 0.
        Assert.Equal(0, multi.Picks(E(40)));
        Assert.False(Utils.NextNodeIsAbility(E(40)));
    }

    [Fact]
    public void Trying_a_card_for_what_follows_leaves_the_step_as_it_was()
    {
        Turn();
        var root = Utils.entityListSelection!;

        // The answer comes from trying card 40 on the open step and looking at the step that would
        // follow. The asserts after it hold the rule that such a trial is undone: 40 and 41 remain
        // available and nothing counts as selected.
        Assert.True(Utils.NextNodeIsAbility(E(40)));
        Assert.Equal([E(40), E(41)], root.AvailableSelections);
        Assert.Empty(root.PreviousSelections);
        Assert.True(Utils.NextActionSelectionIsRetreat(E(41)));
        Assert.False(Utils.NextActionSelectionIsRetreat(E(40)));
        Assert.Equal([E(40), E(41)], root.AvailableSelections);
        // Card 60 is not among the two offered, so there is no following step to look at and the
        // result is null, not an exception.
        Assert.Null(Utils.GetNextActionSelectionNodeAsReadOnly(E(60)));
    }

    [Fact]
    public void On_a_card_s_actions_a_list_choice_is_not_taken_back_and_the_ability_is()
    {
        Turn();
        Utils.SelectIfValid(E(40));
        // Selecting does not move on by itself. The root has to be advanced before the actions of
        // card 40 become the current step.
        Utils.rootNode!.Advance();
        Assert.True(Utils.CurrentSelectionIsAbility());

        Utils.AutoSelectAndAdvanceAbility();
        Assert.True(Utils.SelectingForAnAbility());
        Assert.False(Utils.CanCancel());
        // In a list step DeselectAny leaves the player where they are; the step that asks for the
        // ability's targets is still open afterwards.
        Utils.DeselectAny(E(60));
        Assert.IsAssignableFrom<IEntityListSelection>(Utils.selectionNode);

        // Cancel goes back one step, from the ability's targets to the card's actions, and the
        // ability chosen there is dropped on the way.
        Utils.rootNode.Cancel();
        var actions = Assert.IsAssignableFrom<IActionSelection>(Utils.selectionNode);
        Assert.Null(actions.SelectedAbility);
        actions.Select(actions.AvailableAbilities[0].ActionID!);
        // The ability goes although the card passed is 60 and not 40, whose actions are open: in
        // an action step the argument does not limit what is cleared.
        Utils.DeselectAny(E(60));
        Assert.Null(actions.SelectedAbility);
    }

    [Fact]
    public void Cancelling_to_the_start_clears_a_step_first_and_stops_at_a_step_that_may_not_be_left()
    {
        // The second step is forced by the root that skips its first stage, the third is not.
        var (second, last) = (ForcedStep("EntityListTargetInformation", 1, 1, 50, 51), ForcedStep("EntityListTargetInformation", 1, 1, 52));
        // With ignoreFirst the choice of card 40 is skipped, so the offer opens at the step with
        // 50 and 51, and that step counts as the root.
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{IdText(40)}}}":[{{{second}}},{{{last}}}]}"""
            )
        );
        Assert.True(Utils.CurrentNodeIsRoot());
        // One pick meets this step's minimum of 1, so the call also advances, to the step that
        // offers 52.
        Utils.SelectAndAdvanceFromListIfValid(E(50));
        Assert.False(Utils.CurrentNodeIsRoot());
        var third = Utils.selectionNode;
        Utils.SelectIfValid(E(52));

        // Card 52 is chosen but not yet confirmed. The call has to drop it, leave that step, undo
        // the pick of 50 and then stop at the forced step instead of closing the offer.
        Utils.CancelToStart();

        Assert.NotSame(third, Utils.selectionNode);
        Assert.True(Utils.CurrentNodeIsRoot());
        Assert.Empty(Utils.entityListSelection!.PreviousSelections);
        Assert.Empty(Sent.Texts);
    }

    [Fact]
    public void Ending_a_window_s_list_brings_the_hidden_cards_back_even_when_it_may_not_send()
    {
        Pick(ForcedStep("EntityListTargetInformation", number: 1, minimum: 1, 40, 41));
        Provider.suppressedEntities = [E(40), E(41)];

        // No card is chosen while the minimum is 1, so nothing can be sent. The hidden cards must
        // come back all the same, or they would stay out of sight with the step still open.
        Utils.EndSelectionAndSendOrderedList(reverse: false);
        Assert.Empty(Provider.suppressedEntities);
        Assert.Empty(Sent.Texts);

        // Null stands for no hidden cards here, and ending the list has to cope with it as well as
        // with a filled list.
        Provider.suppressedEntities = null;
        Utils.SelectIfValid(E(41));
        // With a single pick the reversed list equals the plain one, so this checks that the list
        // is sent, not that its order is turned round.
        Utils.EndSelectionAndSendOrderedList(reverse: true);
        Assert.Contains($$$"""["{{{IdText(41)}}}"]""", Sent.Single);
    }

    [Fact]
    public void Two_energies_on_one_creature_are_no_choice_of_cards_but_targets_on_two_creatures_are()
    {
        Pick(ForcedStep("EntityListTargetInformation", number: 1, minimum: 1, 50, 51));
        Assert.True(Utils.CanSelectFromMultipleCards());

        // The same offer of 50 and 51 counted as several cards a moment ago. Once creature 40,
        // which holds both, is on display, they count as one card, and the creature is presented
        // in their place.
        Provider.abilitySelectArea.SetDisplayedEntity(Entities[E(40)].Composition);
        Assert.False(Utils.CanSelectFromMultipleCards());
        Assert.True(Utils.ShouldPresentTargetRoot());
        Utils.ForceEndSelection();

        // Card 52 is on another creature than 50, so no single root stands for both targets and
        // the cards remain a real choice.
        Pick(ForcedStep("EntityListTargetInformation", number: 1, minimum: 1, 50, 52));
        Assert.True(Utils.CanSelectFromMultipleCards());
        Assert.False(Utils.ShouldPresentTargetRoot());
    }

    [Fact]
    public void A_card_that_is_a_root_itself_is_shown_as_its_own_target()
    {
        // Energy 50 lies on creature 40, so both targets lead to the same root. Since 40 is a
        // target in its own right, presenting the root in place of its targets would hide that
        // choice.
        Pick(ForcedStep("EntityListTargetInformation", number: 1, minimum: 1, 50, 40));
        Assert.False(Utils.ShouldPresentTargetRoot());
    }

    /// <summary>
    /// The columns after the kind are prize selection, dropping cards into prizes, and cancelling
    /// from the board. The slot kind is both of the first two, while a plain prize choice is just
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(SelectionWire.Kinds.PrizeCard, true, false, true)]
    [InlineData(SelectionWire.Kinds.SlotAssociated, true, true, false)]
    [InlineData(SelectionWire.Kinds.InitialBench, false, false, false)]
    [InlineData(SelectionWire.Kinds.EntityList, false, false, true)]
    public void The_kind_of_a_step_says_whether_prizes_are_chosen_and_whether_the_board_may_cancel_it(
        string kind,
        bool prize,
        bool dropIntoPrizes,
        bool cancellable
    )
    {
        // The slot kind needs a body of its own, since it names slots and candidates where the
        // other kinds have a plain list of targets.
        var body =
            kind == SelectionWire.Kinds.SlotAssociated
                ? $$$"""{"name":"SlotAssociatedEntityListTargetInformation","targetSlots":{"target":"{{{IdText(
                15
            )}}}","slots":[0]},"slotCandidates":{"{{{IdText(40)}}}":[]},"choices":[]}"""
                : ForcedStep(kind, 1, 0, 40);
        // The offer is not forced, so a false answer from CanCancel comes from the kind of the
        // step: the initial bench gives false where the entity list, opened the same way, gives
        // true.
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":false,"ignoreFirst":true,"targetMap":{"{{{IdText(1)}}}":[{{{body}}}]}"""
            )
        );

        Assert.Equal(
            (prize, dropIntoPrizes, cancellable),
            (Utils.IsInPrizeSelectionNode(), Utils.IsInDropCardsInPrizeNode(), Utils.CanCancel())
        );
    }

    [Fact]
    public void A_custom_choice_is_never_cancelled_from_the_board()
    {
        // The blanks at both ends of the raw string keep its own quotes apart from the three that
        // delimit it; without them the literal would not parse as meant.
        Selection.BeginOffer(
            Read<CustomChoiceRequired>("CustomChoiceRequired", """ "forced":false,"buttons":["choice.a","choice.b"],"kind":"Buttons" """)
        );
        // MayCancel on the node and CanCancel on Utils can disagree. Code for the board has to ask
        // Utils, because the node's own flag is true here.
        Assert.True(Utils.selectionNode!.MayCancel);
        Assert.False(Utils.CanCancel());
    }

    [Fact]
    public void Revealed_cards_in_several_lists_are_associated_while_their_own_list_has_room()
    {
        // Target 40 has room for two cards and 41 for one. The revealed cards come in two lists
        // with limits of their own: one card from 50 and 51, and two from the list that holds 52.
        Pick(
            $$$"""
            {"name":"RevealAssociatedEntityListTargetInformation","choices":[],
             "targets":[{"target":"{{{IdText(40)}}}","numberToSelect":2,"minimumToSelect":-1},{"target":"{{{IdText(
                41
            )}}}","numberToSelect":1,"minimumToSelect":-1}],
             "revealedCandidates":[{{{ForcedStep("EntityListTargetInformation", 1, 0, 50, 51)}}},{{{ForcedStep(
                "EntityListTargetInformation",
                2,
                0,
                52
            )}}}]}
            """
        );
        Assert.NotNull(Utils.NodeSelection);
        Assert.True(Utils.SelectIfValid(E(40), E(50)));
        // Card 40 could still take a second card, but the list of 50 and 51 has used its limit of
        // one, so 51 is shut out by its list and not by its target.
        Assert.False(Utils.IsValidForLimitedSubgroupTargets(E(51)));
        Assert.False(Utils.SelectIfValid(E(40), E(51)));
        Assert.True(Utils.SelectIfValid(E(41), E(52)));
        // Card 41 had room for one and now holds 52, so the target itself is full.
        Assert.False(Utils.isValidForAssociatedEntityListSelection(E(41)));
        // Card 51 was refused earlier and so is not associated with 40. Taking 50 back below frees
        // the place in its list, which makes 51 valid again.
        Assert.False(Utils.DeselectFromAssociatedReveal(E(40), E(51)));
        Assert.True(Utils.DeselectFromAssociatedReveal(E(40), E(50)));
        Assert.True(Utils.IsValidForLimitedSubgroupTargets(E(51)));
    }

    [Fact]
    public void With_one_list_of_revealed_cards_any_card_may_still_be_associated()
    {
        // The list is the same as in the test above, with a limit of one, but it stands alone.
        // Then its limit does not shut out 51 after 50 is placed.
        Pick(
            $$$"""
            {"name":"RevealAssociatedEntityListTargetInformation","choices":[],
             "targets":[{"target":"{{{IdText(40)}}}","numberToSelect":2,"minimumToSelect":-1}],
             "revealedCandidates":[{{{ForcedStep("EntityListTargetInformation", 1, 0, 50, 51)}}}]}
            """
        );
        Utils.SelectIfValid(E(40), E(50));
        Assert.True(Utils.IsValidForLimitedSubgroupTargets(E(51)));
    }

    [Fact]
    public void Cards_go_into_prize_slots_that_the_step_names_and_come_out_again()
    {
        Pick(
            $$$"""{"name":"SlotAssociatedEntityListTargetInformation","targetSlots":{"target":"{{{IdText(
                15
            )}}}","slots":[1,3]},"slotCandidates":{"{{{IdText(40)}}}":[],"{{{IdText(41)}}}":[]},"choices":[]}"""
        );
        // The step names slots 1 and 3, so slot 2 is refused even for a card that is a candidate.
        Assert.False(Utils.SelectIfValid(2, E(40)));
        Assert.True(Utils.SelectIfValid(1, E(40)));
        // Slot 3 is still empty, so there is nothing to take out and the answer is false.
        Assert.False(Utils.DeselectFromAssociatedSlot(3, E(41)));
        Assert.True(Utils.SelectIfValid(3, E(41)));

        Provider.suppressedEntities = [E(40)];
        Utils.AdvanceSlotTargetNodeSelection();
        Assert.Empty(Provider.suppressedEntities);
        Assert.Contains("SlotAssociatedEntityListTargetResponse", Sent.Single);
    }

    [Fact]
    public void The_prompt_strip_shows_a_step_s_prompt_unless_a_drag_or_a_pile_viewer_is_under_way()
    {
        Assert.False(Utils.CanShowPrompt());
        Pick(ForcedStep("EntityListTargetInformation", 1, 1, 40, 41));
        // A step is open but has no targetPrompt, so there is no text to show.
        Assert.False(Utils.CanShowPrompt());
        Utils.ForceEndSelection();

        // The prompt is slipped in ahead of the forced property that ForcedStep writes. If that
        // name were missing from the JSON, Replace would change nothing and the assert below would
        // fail.
        Pick(ForcedStep("EntityListTargetInformation", 1, 1, 40, 41).Replace("\"forced\"", "\"targetPrompt\":\"prompt.bench\",\"forced\""));
        AddTexts(("prompt.bench", "Choose a creature on your bench"));
        Assert.True(Utils.CanShowPrompt());

        Provider.model!.pileViewerOpen = true;
        Assert.False(Utils.CanShowPrompt());
        // The viewer is closed again so that the drag alone accounts for the last false.
        Provider.model.pileViewerOpen = false;
        DragPile.SetDragTarget(Entities[E(40)], sticky: false, handlingInHandAbilitySelection: false);
        Assert.False(Utils.CanShowPrompt());
    }

    [Fact]
    public void Ending_a_turn_by_force_ends_a_drag_and_turns_the_shield_off()
    {
        // The drag and the shield are both switched on first, so that the asserts show the call
        // turning them off and not merely finding them off.
        DragPile.SetDragTarget(Entities[E(40)], sticky: true, handlingInHandAbilitySelection: false);
        Provider.cancelClickShield.Enabled = true;

        Utils.ForceEndTurn();

        Assert.False(DragPile.DragInProgress);
        Assert.False(Provider.cancelClickShield.Enabled);
        Assert.Null(Provider.abilitySelectArea.DisplayedEntity);
    }

    [Theory]
    [InlineData("BaseRetreat", "retreat")]
    [InlineData("UndoLastAction", "undo")]
    [InlineData("EvolveVexlingPlayAbility", "evolve")]
    [InlineData("EvolveIZPlayAbility", "evolve")]
    [InlineData("DefaultEnergyPlayAbility", "energy")]
    [InlineData("DefaultVexlingPlayAbility", "creature")]
    [InlineData("DefaultTessilVexlingPlayAbility", "creature")]
    [InlineData("DefaultStadiumPlayAbility", "stadium")]
    [InlineData("baseretreat", "")]
    public void An_action_is_known_by_its_exact_description(string description, string kind)
    {
        var action = new SelectableAction { Description = description };
        // The matching kinds are gathered, not just the first one found, so a description that two
        // tests accept gives a joined text such as "retreat,undo" and fails. The lower-case row
        // expects an empty text because case counts.
        var found = new List<string>();
        if (SelectableActionUtil.IsRetreat(action))
            found.Add("retreat");
        if (SelectableActionUtil.IsUndo(action))
            found.Add("undo");
        if (SelectableActionUtil.IsEvolve(action))
            found.Add("evolve");
        if (SelectableActionUtil.IsPlayEnergy(action))
            found.Add("energy");
        if (SelectableActionUtil.IsPlayVexling(action))
            found.Add("creature");
        if (SelectableActionUtil.IsPlayStadium(action))
            found.Add("stadium");

        Assert.Equal(kind, string.Join(",", found));
        Assert.False(SelectableActionUtil.IsRetreat(null));
    }
}
