/*
 * Asks HintStrengthChecker directly how a card should glow, where true means weakly. Each test
 * opens a turn with TurnOf or a single step with Pick before it asks, because the answer depends
 * on the open choice, on the other cards that can be selected and on what is being dragged. The
 * constructor adds the cards that the cases tell apart: an active creature, a creature in the hand
 * and a trainer in the hand.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>
/// The weak hint of the active creature 70 (zone 17) at the start of a turn, beside the hand card 80 and the trainer 81 (zone 12).
/// </summary>
public sealed class HintStrengthTests : PlaymatSelectionFixture
{
    private readonly HintStrengthChecker checker;

    public HintStrengthTests()
    {
        Creature(70, E(17), Player1);
        Creature(80, E(12), Player1);
        Entities.Add(E(81), Player1, E(12));
        Entities.Introduce(
            E(81),
            EntityNames.Trainer,
            new([A.CardType.Factory(CardTypes.TrainerCard), A.TrainerType.Factory(TrainerTypes.Item)])
        );
        checker = new HintStrengthChecker();
    }

    /// <summary>
    /// An attacking creature glows weakly beside the hand creature 80 but not beside the trainer 81
    /// alone. If its own action is a retreat, it glows weakly even with only 81 beside it. With no
    /// other card on offer its hint stays strong.
    /// </summary>
    [Theory]
    [InlineData("UseVexlingAttack", new[] { 80 }, true)]
    [InlineData("UseVexlingAttack", new[] { 81 }, false)]
    [InlineData("BaseRetreat", new[] { 81 }, true)]
    [InlineData("UseVexlingAttack", new int[0], false)]
    public void The_active_creature_glows_weakly_while_a_hand_card_may_be_played_or_when_it_can_only_retreat(
        string firstAction,
        int[] others,
        bool weak
    )
    {
        // The other cards get the same action whichever they are, so the difference between 80 and
        // 81 comes from the cards and not from the offer.
        TurnOf([(70, firstAction), .. others.Select(card => (card, "UseTrainerCard"))]);
        var root = Utils.entityListSelection!;

        Assert.Equal(weak, checker.CheckHintStrength(Entities[E(70)]));
        // Asking must not disturb the choice: nothing has been selected, and card 70 and the
        // others are all still on offer, two in the first case.
        Assert.Empty(root.PreviousSelections);
        Assert.Equal(1 + others.Length, root.AvailableSelections.Count);
    }

    [Fact]
    public void A_selectable_bench_card_weakens_the_active_creature_s_hint_only_while_no_energy_is_dragged()
    {
        // The view's bench highlight is made here and bound to zone 16 before the checker is
        // asked.
        var bench = Provider.view.benchHighlight = new SceneObject("Bench").With<EntityObject>().Spawn().GetComponent<EntityObject>()!;
        bench.Entity = Entities[E(16)];
        TurnOf([(70, "UseVexlingAttack"), (40, "UseVexlingAttack")]);
        Assert.True(checker.CheckHintStrength(Entities[E(70)]));

        // The offer stays open unchanged, so dragging the energy card 52 is what turns the hint
        // strong again.
        Finder.FindOrThrow<JuxClickAndDragPile>().SetDragTarget(Entities[E(52)], sticky: false, handlingInHandAbilitySelection: false);
        Assert.False(checker.CheckHintStrength(Entities[E(70)]));
    }

    [Fact]
    public void At_the_root_every_card_but_the_active_one_and_below_it_every_card_outside_a_reveal_choice_glows_strongly()
    {
        TurnOf([(70, "BaseRetreat"), (80, "UseTrainerCard")]);
        Assert.False(checker.CheckHintStrength(Entities[E(80)]));
        // The turn is ended before the next step opens, so the second check runs below the root,
        // where even the active creature glows strongly.
        Utils.ForceEndSelection();

        Pick(ForcedStep("EntityListTargetInformation", 1, 1, 70, 80));
        Assert.False(checker.CheckHintStrength(Entities[E(70)]));
    }

    /// <summary>
    /// Opens a turn with one menu action for each card. The action IDs count up from 900, so two
    /// actions get 900 and 901, and the empty target lists mean that no action asks for a further
    /// step.
    /// </summary>
    private void TurnOf((int Card, string Description)[] actions) =>
        Selection.BeginOffer(
            Read<SelectionWithTargetsAndActionsRequired>(
                "SelectionWithTargetsAndActionsRequired",
                $$$"""
                "targetType":"Turn","forced":false,"targetMap":[{{{string.Join(
                    ",",
                    actions.Select(
                        (action, index) =>
                            $$"""{"entityID":"{{IdText(action.Card)}}","selectableAction":{"actionID":"{{IdText(
                                900 + index
                            )}}","description":"{{action.Description}}","selectionType":"Menu"},"targetInfoLst":[]}"""
                    )
                )}}}]
                """
            )
        );
}
