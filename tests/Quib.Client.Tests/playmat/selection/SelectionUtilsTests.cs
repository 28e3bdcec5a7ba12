using Quib.Client.Tests.match.selection;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// The selection utility over real offers on a small board: creatures 40 and 41 on the player's bench (zone 16), energies 50 and 51
/// on creature 40, energy 52 on creature 41, and the opponent's creature 60 on its bench (zone 26).
/// </summary>
public sealed class SelectionUtilsTests : SelectionFixture
{
    private readonly SelectionUtils utils;
    private readonly PlaymatProvider provider;
    private readonly MatchEntities entities;

    public SelectionUtilsTests()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        var factory = new JuxSelectionNodeFactory();
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Step();
        Managers
            .GetComponent<FHWDataManager>()!
            .Add(new MatchSetupModel { MatchInfo = new(new(Guid.Parse(Game)), [Player1, Player2], [], default, GameType.PVPGame) });

        var playmat = new SceneObject("Playmat", new SceneObject("AbilitySelect").With<SingleCardArea>())
            .With<PlaymatController>()
            .With<PlaymatView>()
            .Spawn();
        var model = playmat.GetComponent<PlaymatController>()!.Model!;
        entities = MatchEntities.Create(Player1, EmptyBoard());
        (model.matchEntities, model.player1Account, model.player2Account) = (entities, Player1, Player2);
        provider = Managers.AddComponent<PlaymatProvider>();
        (provider.controller, provider.abilitySelectArea) = (
            playmat.GetComponent<PlaymatController>()!,
            playmat.GetComponentInChildren<SingleCardArea>()!
        );
        Managers.AddComponent<EntitiesProvider>().Initialize(entities);
        utils = Managers.AddComponent<SelectionUtils>();

        creature(40, E(16), Player1);
        creature(41, E(16), Player1);
        energy(50, E(40));
        energy(51, E(40));
        energy(52, E(41));
        creature(60, E(26), Player2);
    }

    [Fact]
    public void The_views_and_list_tests_follow_the_current_step()
    {
        Assert.Null(utils.selectionNode);
        Assert.False(utils.IsValidForListSelection(E(40)));
        Assert.False(utils.InTargetSelection());
        Assert.True(utils.BenchSelectionCanAutoAdvance());

        pick(step("EntityListTargetInformation", number: 2, minimum: 2, 40, 41, 60));
        Assert.NotNull(utils.entityListSelection);
        Assert.Null(utils.actionSelection);
        Assert.True(utils.IsValidForListSelection(E(41)));
        Assert.True(utils.TargetIsValid(entities[E(41)]));
        Assert.False(utils.TargetIsValid(entities[E(60)]));
        Assert.False(utils.SelectingOpponentCards());

        Assert.True(utils.SelectIfValid(E(40)));
        Assert.False(utils.SelectIfValid(E(40)));
        Assert.True(utils.WasPreviouslySelected(E(40)));
        Assert.True(utils.TargetIsValid(entities[E(40)]));
        Assert.False(utils.OneSelectionRemains());
        Assert.True(utils.HasValidChildForSelection(entities[E(16)]));
        Assert.True(utils.HasValidChildForSelection(entities[E(26)]));
        Assert.False(utils.HasValidChildForSelection(entities[E(40)]));
    }

    [Fact]
    public void Choosing_the_opponents_cards_is_told_by_the_first_card_offered()
    {
        pick(step("EntityListTargetInformation", number: 1, minimum: 1, 60, 40));
        Assert.True(utils.SelectingOpponentCards());
    }

    [Fact]
    public void A_step_that_needs_two_keeps_the_first_choice_and_does_not_advance()
    {
        pick(step("EntityListTargetInformation", number: 2, minimum: 2, 40, 41));

        Assert.False(utils.SelectAndAdvanceFromListIfValid(E(40)));
        Assert.Equal([E(40)], utils.entityListSelection!.PreviousSelections);
        Assert.Empty(Sent.Texts);

        Assert.True(utils.SelectAndAdvanceFromListIfValid(E(41)));
        Assert.Contains($$$"""["{{{id(40)}}}","{{{id(41)}}}"]""", Sent.Single);
    }

    [Fact]
    public void Taking_a_choice_back_needs_it_chosen_but_a_step_of_repeated_picks_always_takes_one_back()
    {
        pick(step("EntityListTargetInformation", number: 2, minimum: 0, 40, 41));
        Assert.False(utils.DeselectFromList(E(40)));
        utils.SelectIfValid(E(40));
        Assert.True(utils.DeselectFromList(E(40)));
        Assert.Empty(utils.entityListSelection!.PreviousSelections);
        utils.ForceEndSelection();

        pick(
            $$$"""{"name":"MultiSelectEntityListTargetInformation","validTargets":["{{{id(40)}}}"],"numberToSelect":3,"minimumToSelect":1,"forced":true,"amountPerClick":10}"""
        );
        var multi = Assert.IsType<MultiSelectEntityListTargetNode>(utils.selectionNode);
        Assert.Equal(SelectionUtils.MultiSelectKind, multi.Kind);
        Assert.True(utils.SelectIfValid(E(40)));
        Assert.True(utils.DeselectFromList(E(40)));
        Assert.Equal(0, multi.Picks(E(40)));
        Assert.False(utils.NextNodeIsAbility(E(40)));
    }

    [Fact]
    public void Trying_a_card_for_what_follows_leaves_the_step_as_it_was()
    {
        turn();
        var root = utils.entityListSelection!;

        Assert.True(utils.NextNodeIsAbility(E(40)));
        Assert.Equal([E(40), E(41)], root.AvailableSelections);
        Assert.Empty(root.PreviousSelections);
        Assert.True(utils.NextActionSelectionIsRetreat(E(41)));
        Assert.False(utils.NextActionSelectionIsRetreat(E(40)));
        Assert.Equal([E(40), E(41)], root.AvailableSelections);
        Assert.Null(utils.GetNextActionSelectionNodeAsReadOnly(E(60)));
    }

    [Fact]
    public void On_a_card_s_actions_a_list_choice_is_not_taken_back_and_the_ability_is()
    {
        turn();
        utils.SelectIfValid(E(40));
        utils.rootNode!.Advance();
        Assert.True(utils.CurrentSelectionIsAbility());

        utils.AutoSelectAndAdvanceAbility();
        Assert.True(utils.SelectingForAnAbility());
        Assert.False(utils.CanCancel());
        utils.DeselectAny(E(60));
        Assert.IsAssignableFrom<IEntityListSelection>(utils.selectionNode);

        utils.rootNode.Cancel();
        var actions = Assert.IsAssignableFrom<IActionSelection>(utils.selectionNode);
        Assert.Null(actions.SelectedAbility);
        actions.Select(actions.AvailableAbilities[0].ActionID!);
        utils.DeselectAny(E(60));
        Assert.Null(actions.SelectedAbility);
    }

    [Fact]
    public void Cancelling_to_the_start_clears_a_step_first_and_stops_at_a_step_that_may_not_be_left()
    {
        // The second step is forced by the root that skips its first stage, the third is not.
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{id(
                    40
                )}}}":[{{{step("EntityListTargetInformation", 1, 1, 50, 51)}}},{{{step("EntityListTargetInformation", 1, 1, 52)}}}]}"""
            )
        );
        Assert.True(utils.CurrentNodeIsRoot());
        utils.SelectAndAdvanceFromListIfValid(E(50));
        Assert.False(utils.CurrentNodeIsRoot());
        var third = utils.selectionNode;
        utils.SelectIfValid(E(52));

        utils.CancelToStart();

        Assert.NotSame(third, utils.selectionNode);
        Assert.True(utils.CurrentNodeIsRoot());
        Assert.Empty(utils.entityListSelection!.PreviousSelections);
        Assert.Empty(Sent.Texts);
    }

    [Fact]
    public void Ending_a_window_s_list_brings_the_hidden_cards_back_even_when_it_may_not_send()
    {
        pick(step("EntityListTargetInformation", number: 1, minimum: 1, 40, 41));
        provider.suppressedEntities = [E(40), E(41)];

        utils.EndSelectionAndSendOrderedList(reverse: false);
        Assert.Empty(provider.suppressedEntities);
        Assert.Empty(Sent.Texts);

        provider.suppressedEntities = null;
        utils.SelectIfValid(E(41));
        utils.EndSelectionAndSendOrderedList(reverse: true);
        Assert.Contains($$$"""["{{{id(41)}}}"]""", Sent.Single);
    }

    [Fact]
    public void Two_energies_on_one_creature_are_no_choice_of_cards_but_targets_on_two_creatures_are()
    {
        pick(step("EntityListTargetInformation", number: 1, minimum: 1, 50, 51));
        Assert.True(utils.CanSelectFromMultipleCards());

        provider.abilitySelectArea.SetDisplayedEntity(entities[E(40)].Composition);
        Assert.False(utils.CanSelectFromMultipleCards());
        Assert.True(utils.ShouldPresentTargetRoot());
        utils.ForceEndSelection();

        pick(step("EntityListTargetInformation", number: 1, minimum: 1, 50, 52));
        Assert.True(utils.CanSelectFromMultipleCards());
        Assert.False(utils.ShouldPresentTargetRoot());
    }

    [Fact]
    public void A_card_that_is_a_root_itself_is_shown_as_its_own_target()
    {
        pick(step("EntityListTargetInformation", number: 1, minimum: 1, 50, 40));
        Assert.False(utils.ShouldPresentTargetRoot());
    }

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
        var body =
            kind == SelectionWire.Kinds.SlotAssociated
                ? $$$"""{"name":"SlotAssociatedEntityListTargetInformation","targetSlots":{"target":"{{{id(
                15
            )}}}","slots":[0]},"slotCandidates":{"{{{id(40)}}}":[]},"choices":[]}"""
                : step(kind, 1, 0, 40);
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":false,"ignoreFirst":true,"targetMap":{"{{{id(1)}}}":[{{{body}}}]}"""
            )
        );

        Assert.Equal(
            (prize, dropIntoPrizes, cancellable),
            (utils.IsInPrizeSelectionNode(), utils.IsInDropCardsInPrizeNode(), utils.CanCancel())
        );
    }

    [Fact]
    public void A_custom_choice_is_never_cancelled_from_the_board()
    {
        Selection.BeginOffer(
            Read<CustomChoiceRequired>("CustomChoiceRequired", """ "forced":false,"buttons":["choice.a","choice.b"],"kind":"Buttons" """)
        );
        Assert.True(utils.selectionNode!.MayCancel);
        Assert.False(utils.CanCancel());
    }

    [Fact]
    public void Revealed_cards_in_several_lists_are_associated_while_their_own_list_has_room()
    {
        pick(
            $$$"""
            {"name":"RevealAssociatedEntityListTargetInformation","choices":[],
             "targets":[{"target":"{{{id(40)}}}","numberToSelect":2,"minimumToSelect":-1},{"target":"{{{id(
                41
            )}}}","numberToSelect":1,"minimumToSelect":-1}],
             "revealedCandidates":[{{{step("EntityListTargetInformation", 1, 0, 50, 51)}}},{{{step(
                "EntityListTargetInformation",
                2,
                0,
                52
            )}}}]}
            """
        );
        Assert.NotNull(utils.NodeSelection);
        Assert.True(utils.SelectIfValid(E(40), E(50)));
        Assert.False(utils.IsValidForLimitedSubgroupTargets(E(51)));
        Assert.False(utils.SelectIfValid(E(40), E(51)));
        Assert.True(utils.SelectIfValid(E(41), E(52)));
        Assert.False(utils.isValidForAssociatedEntityListSelection(E(41)));
        Assert.False(utils.DeselectFromAssociatedReveal(E(40), E(51)));
        Assert.True(utils.DeselectFromAssociatedReveal(E(40), E(50)));
        Assert.True(utils.IsValidForLimitedSubgroupTargets(E(51)));
    }

    [Fact]
    public void With_one_list_of_revealed_cards_any_card_may_still_be_associated()
    {
        pick(
            $$$"""
            {"name":"RevealAssociatedEntityListTargetInformation","choices":[],
             "targets":[{"target":"{{{id(40)}}}","numberToSelect":2,"minimumToSelect":-1}],
             "revealedCandidates":[{{{step("EntityListTargetInformation", 1, 0, 50, 51)}}}]}
            """
        );
        utils.SelectIfValid(E(40), E(50));
        Assert.True(utils.IsValidForLimitedSubgroupTargets(E(51)));
    }

    [Fact]
    public void Cards_go_into_prize_slots_that_the_step_names_and_come_out_again()
    {
        pick(
            $$$"""{"name":"SlotAssociatedEntityListTargetInformation","targetSlots":{"target":"{{{id(
                15
            )}}}","slots":[1,3]},"slotCandidates":{"{{{id(40)}}}":[],"{{{id(41)}}}":[]},"choices":[]}"""
        );
        Assert.False(utils.SelectIfValid(2, E(40)));
        Assert.True(utils.SelectIfValid(1, E(40)));
        Assert.False(utils.DeselectFromAssociatedSlot(3, E(41)));
        Assert.True(utils.SelectIfValid(3, E(41)));

        provider.suppressedEntities = [E(40)];
        utils.AdvanceSlotTargetNodeSelection();
        Assert.Empty(provider.suppressedEntities);
        Assert.Contains("SlotAssociatedEntityListTargetResponse", Sent.Single);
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

    private static EntityID E(int n) => MatchStates.Id(n);

    private static string id(int n) => ((Guid)E(n)).ToString();

    private static string step(string name, int number, int minimum, params int[] targets) =>
        $$$"""{"name":"{{{name}}}","validTargets":[{{{string.Join(",", targets.Select(n => $"\"{id(n)}\""))}}}],"numberToSelect":{{{number}}},"minimumToSelect":{{{minimum}}},"forced":true}""";

    /// <summary>An offer of one step, as the server sends a pick.</summary>
    private void pick(string stepBody) =>
        Selection.BeginOffer(
            Read<SelectionWithTargetsRequired>(
                "SelectionWithTargetsRequired",
                $$$""" "forced":true,"ignoreFirst":true,"targetMap":{"{{{id(1)}}}":[{{{stepBody}}}]}"""
            )
        );

    /// <summary>A turn: creature 40 attaches energy 52 elsewhere or attacks creature 60; creature 41 only retreats.</summary>
    private void turn() =>
        Selection.BeginOffer(
            Read<SelectionWithTargetsAndActionsRequired>(
                "SelectionWithTargetsAndActionsRequired",
                $$$"""
                "targetType":"Turn","forced":false,"targetMap":[
                  {"entityID":"{{{id(40)}}}","selectableAction":{"actionID":"{{{id(
                    101
                )}}}","description":"UseVexlingAttack","selectionType":"Menu"},
                   "targetInfoLst":[{{{step("EntityListTargetInformation", 1, 1, 60)}}}]},
                  {"entityID":"{{{id(41)}}}","selectableAction":{"actionID":"{{{id(
                    102
                )}}}","description":"BaseRetreat","selectionType":"Menu"},
                   "targetInfoLst":[{{{step("RetreatNewActiveTargetInformation", 1, 1, 40)}}}]}]
                """
            )
        );

    private void creature(int number, EntityID zone, AccountID owner)
    {
        entities.Add(E(number), owner, zone);
        entities.Introduce(
            E(number),
            EntityNames.Vexling,
            new([A.CardType.Factory(CardTypes.Vexling), A.EvolutionStage.Factory(VexlingStage.Basic)])
        );
    }

    private void energy(int number, EntityID creature)
    {
        entities.Add(E(number), Player1, creature);
        entities.Introduce(E(number), EntityNames.Energy, new([A.CardType.Factory(CardTypes.Energy)]));
    }
}
