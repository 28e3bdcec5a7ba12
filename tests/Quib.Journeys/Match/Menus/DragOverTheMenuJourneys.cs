using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>
/// Cards of the hand dragged at a person's pace onto the board's creatures while their menus come and go: the drop decides, and a
/// button of the attack menu takes only a click of its own.
/// </summary>
public sealed class DragOverTheMenuJourneys
{
    /// <summary>The seconds between two steps of a drag at a person's pace.</summary>
    private const float Pace = 0.08f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_energy_dragged_from_the_hand_and_let_go_over_an_attack_of_the_open_menu_uses_no_attack(bool arrivesAsItLetsGo) =>
        Journey.Play(
            player => DragAnEnergyOntoTheMenu(player, arrivesAsItLetsGo),
            MatchScreens with
            {
                Variant = $"arrives-{arrivesAsItLetsGo}",
            }
        );

    [RealEventsFact]
    public void An_energy_dragged_from_the_hand_and_let_go_over_an_attack_of_the_open_menu_uses_no_attack_on_real_events() =>
        Journey.Play(
            player => DragAnEnergyOntoTheMenu(player, arrivesAsItLetsGo: false),
            MatchScreens with
            {
                RealEvents = true,
                ScreenFolder = null,
            }
        );

    [Fact]
    public void An_evolution_dragged_at_a_persons_pace_onto_the_active_creature_evolves_it_and_opens_none_of_its_attacks() =>
        Journey.Play(EvolveTheActiveCreatureByHand, MatchScreens);

    [RealEventsFact]
    public void An_evolution_dragged_at_a_persons_pace_onto_the_active_creature_evolves_it_and_opens_none_of_its_attacks_on_real_events() =>
        Journey.Play(EvolveTheActiveCreatureByHand, MatchScreens with { RealEvents = true, ScreenFolder = null });

    private static void DragAnEnergyOntoTheMenu(Player player, bool arrivesAsItLetsGo)
    {
        var (_, entities, provider) = player.OpenBoardWithAttacks();
        var active = ChoiceSteps.Active(entities);
        var attack = ChoiceSteps.CardOf(active).Attacks.First();
        var hand = entities.Player1Zones.Hand!;
        var energy = ScriptedBoard.AttachEnergies(entities, hand, 1)[0];
        var sent = ChoiceSteps.AttackTurn(entities, energy).Offer();
        player.Wait(0.5f);
        player.OpenTheMenuOf(active, attack.Name);
        player.Wait(0.5f);
        var row = Sight.PointOf(player.WaitUntilShown(attack.Name))!.Value;

        // The pointer rests on the attack, leaves it for the energy in the hand, and carries the energy back over the attack.
        player.Stage.Deliver(new MouseMoved(row));
        player.Wait(0.3f);
        var from = player.Press(Target.With<ClickableObject>(card => card.Model == energy));
        player.Glide(from, arrivesAsItLetsGo ? Vector2.Lerp(from, row, 0.5f) : row, Pace);
        if (arrivesAsItLetsGo)
            player.Stage.Deliver(new MouseMoved(row));
        player.Release();
        player.Wait(1f);
        player.Screenshot("energy-let-go-over-the-menu");
        Assert.Empty(sent);
        Assert.Equal(hand, energy.Parent);
        Assert.Same(active.Composition, provider.abilitySelectArea.DisplayedEntity);

        // The attack itself still answers a click of its own: the energy that could be attached is mentioned first.
        player.Click(attack.Name);
        player.WaitUntilShown("Energy left to play");
        Assert.Empty(sent);
    }

    private static void EvolveTheActiveCreatureByHand(Player player)
    {
        var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
        var entities = board.Entities;
        ChoiceSteps.GiveAbilities(entities, basic);
        var sent = EvolveTurn(basic, evolution).Offer();
        player.Wait(1f);

        // As a hand does it: the button goes down on the card and stays a moment before the card moves, and the card rests a moment
        // over the creature before it is let go.
        var onto = Sight.PointOf(CardFrames.Drawn(basic.EntityID)!.SceneObject)!.Value;
        var from = player.Press(Target.With<ClickableObject>(card => card.Model == evolution));
        player.Wait(0.3f);
        player.Glide(from, onto, Pace);
        player.Wait(0.3f);
        player.Release();
        player.WaitUntil(() => sent.Count == 1);
        Assert.Contains($"\"{basic.EntityID}\"", sent[0]);
        Assert.Contains($"\"{evolution.EntityID}\"", sent[0]);

        // The server evolves it and offers the next choice of the turn: the evolved creature waits on its spot, its attacks closed.
        var evolve = SequenceSteps.Evolve(basic, evolution, entities.Player1Zones.ActiveVexling!);
        player.WaitUntil(() => evolve.Completed, 20f);
        ChoiceSteps.GiveAbilities(entities, evolution);
        var next = ChoiceSteps.AttackTurn(entities).Offer();
        player.Wait(1f);
        player.Screenshot("evolved-by-hand");
        Assert.Null(board.Provider.abilitySelectArea.DisplayedEntity);
        Assert.Empty(next);
    }

    /// <summary>The turn with the active creature's attacks and the evolution of the hand onto it, as the server words it.</summary>
    private static SelectionWithTargetsAndActionsRequired EvolveTurn(EntityComponent active, EntityComponent evolution)
    {
        static string action(EntityComponent card, Guid id, string description, string steps, string type) =>
            $$$"""
                {"entityID":"{{{card.EntityID}}}","selectableAction":{"actionID":"{{{id}}}","description":"{{{description}}}",
                 "selectionType":"{{{type}}}"},"targetInfoLst":{{{steps}}}}
                """;
        var onto = $$$"""
            [{"name":"{{{SelectionWire.Kinds.EntityList}}}","selected":true,"validTargets":["{{{active.EntityID}}}"],
             "numberToSelect":1,"minimumToSelect":1,"forced":true}]
            """;
        var actions = ChoiceSteps
            .CardOf(active)
            .Attacks.Select(attack => action(active, attack.Id, SelectionWire.Actions.Attack, "[]", SelectionWire.Kinds.Menu))
            .Prepend(action(evolution, Guid.NewGuid(), SelectionWire.Actions.Evolve, onto, SelectionWire.Kinds.Play));
        return ChoiceSteps.Read<SelectionWithTargetsAndActionsRequired>(
            "SelectionWithTargetsAndActionsRequired",
            $$$""" "targetType":"Turn","forced":false,"targetMap":[{{{string.Join(",", actions)}}}]"""
        );
    }
}
