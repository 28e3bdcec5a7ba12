/*
 * Checks the steps that pay costs or place damage, where the result depends on the entities of the
 * board as well as on the offer. The constructor builds that board: creature 30 with energy card
 * 31, providing two Colorless, and energy card 32, providing one Fire. It hands the same
 * MatchEntities to the EntitiesProvider, so the steps and the assertions look at one set of
 * entities. Each test then begins an offer, picks cards and checks when the step may advance and
 * what it sends.
 */
using Quib.Client.Tests.playmat;
using static Quib.enums.VexlingTypes;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.match.selection;

/// <summary>The game's own steps, over a board whose active creature carries energy.</summary>
public sealed class CostTests : SelectionFixture
{
    private readonly MatchEntities entities;

    public CostTests()
    {
        AttributeDefinitions.Initialize(A.Lookup);
        var factory = new JuxSelectionNodeFactory();
        factory.OverrideSessionWriter(Sent);
        Selection.OverrideFactory(factory);
        entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        Managers.AddComponent<EntitiesProvider>().Initialize(entities);
        // The creature goes in before the energy cards, since attach names it as their parent.
        entities.Add(Entity(30), MatchStates.Player1, MatchStates.Id(17));
        entities.Introduce(Entity(30), EntityNames.Vexling, new([A.CardType.Factory(CardTypes.Vexling)]));
        // The outer list holds alternatives and the inner one the units of an alternative, so this
        // is one alternative of two units, not two of one.
        attach(
            31,
            [
                [Colorless, Colorless],
            ]
        );
        attach(
            32,
            [
                [Fire],
            ]
        );
    }

    [Fact]
    public void A_retreat_cost_of_two_is_paid_by_one_card_that_provides_two()
    {
        // The offer gives the cost, valueToSelect 2, but not what each card is worth; that comes
        // from the EnergyProvided attribute set in the constructor.
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(30)}}}":[{"name":"RetreatCostEntityListTargetInformation",
             "validTargets":["{{{Id(31)}}}","{{{Id(32)}}}"],"valueToSelect":2,"numberToSelect":2,"minimumToSelect":1,"forced":true,
             "accountID":"{{{MatchStates.Player1}}}"}]}
            """
        );
        var step = Assert.IsType<RetreatCostEntityListTargetNode>(Current);
        Assert.Equal((SelectionWire.Kinds.RetreatCost, MatchStates.Player1), (step.Kind, step.AccountID));

        step.Select(Entity(32));
        // One card meets minimumToSelect, yet 32 is worth 1 of the 2 needed: the value decides,
        // not the number of cards.
        Assert.False(step.MayAdvance);
        step.Unselect(Entity(32));
        step.Select(Entity(31));
        Assert.Equal((2, 0), (step.Tally, step.Remaining));
        // Paying in full does not close the step: 32 is still offered, as one card of the two that
        // numberToSelect allows has been taken.
        Assert.Equal([Entity(32)], step.AvailableSelections);
        Root.Advance();

        Assert.Contains($$$"""[{"name":"EntityListTargetResponse","entityList":["{{{Id(31)}}}"]}]""", Sent.Single);
    }

    /// <summary>
    /// The cost is one Fire and one Colorless. Cards 32 and 31 cover both; 31 without 32 offers
    /// Colorless only, so the Fire stays unpaid.
    /// </summary>
    [Theory]
    [InlineData(new[] { 32, 31 }, true)]
    [InlineData(new[] { 31, 31 }, false)]
    [InlineData(new[] { 31 }, false)]
    public void A_typed_cost_is_refused_until_the_types_match(int[] cards, bool met)
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(30)}}}":[{"name":"EnergyCostEntityListTargetInformation","forced":true,
              "energyRequirements":{"Fire":1,"Colorless":1},
              "validTargets":[{"entity":"{{{Id(31)}}}","energyProvided":{"2":["Colorless"]}},{"entity":"{{{Id(
                32
            )}}}","energyProvided":{"1":["Fire"]}}]}]}
            """
        );
        var step = Assert.IsType<EnergyCostEntityListTargetNode>(Current);
        // The sum of the requirements, 1 Fire and 1 Colorless.
        Assert.Equal(2, step.Required);
        // Distinct reduces 31, 31 to a single pick, so naming a card twice cannot make it pay
        // twice.
        foreach (var card in cards.Distinct())
            step.Select(Entity(card));

        Assert.Equal(met, step.MayAdvance);
        // Advance enforces the rule itself, so a caller that does not ask MayAdvance first is
        // still stopped.
        if (!met)
            Assert.Throws<InvalidOperationException>(Root.Advance);
    }

    [Fact]
    public void Placed_damage_shows_pick_by_pick_and_is_gone_once_the_answer_goes()
    {
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(
                5
            )}}}":[{"name":"MultiSelectEntityListTargetInformation","amountPerClick":10,
              "validTargets":["{{{Id(30)}}}","{{{Id(31)}}}"],"numberToSelect":3,"minimumToSelect":3,"forced":true}]}
            """
        );
        var step = Assert.IsType<MultiSelectEntityListTargetNode>(Current);
        step.Select(Entity(30));
        step.Select(Entity(30));
        step.Select(Entity(31));
        // Each pick adds amountPerClick, 10, to its target: two picks of 30 make 20, one pick of
        // 31 makes 10. That also uses up the three picks allowed.
        Assert.Equal((20, 10), (pending(30), pending(31)));
        Assert.Empty(step.AvailableSelections);
        Root.Advance();

        // The pending damage is only a preview, so sending the answer must take it off the
        // entities again.
        Assert.Equal((0, 0), (pending(30), pending(31)));
        // The answer counts picks, 2 and 1, and leaves the damage per pick out.
        Assert.Contains(
            $$$"""{"name":"MultiSelectEntityListTargetResponse","entities":[{"target":"{{{Id(30)}}}","selections":2},"""
                + $$$"""{"target":"{{{Id(31)}}}","selections":1}]}""",
            Sent.Single
        );
    }

    [Fact]
    public void A_multi_select_step_without_an_upper_limit_completes_by_its_minimum()
    {
        // A numberToSelect of -1 means no upper limit. One pick is below the minimum of 2, and a
        // third pick beyond it must not block the step.
        Begin<SelectionWithTargetsRequired>(
            "SelectionWithTargetsRequired",
            $$$"""
            "forced":true,"ignoreFirst":true,"targetMap":{"{{{Id(5)}}}":[{"name":"MultiSelectEntityListTargetInformation",
             "amountPerClick":10,"validTargets":["{{{Id(30)}}}"],"numberToSelect":-1,"minimumToSelect":2,"forced":true}]}
            """
        );
        var step = (MultiSelectEntityListTargetNode)Current;
        step.Select(Entity(30));
        Assert.False(step.MayAdvance);
        step.Select(Entity(30));
        step.Select(Entity(30));

        Assert.True(step.MayAdvance);
    }

    /// <summary>
    /// Reads from the entities given to the provider, so it sees what the step wrote; the entity
    /// must have a composition.
    /// </summary>
    private int pending(int entity) => entities[Entity(entity)].Composition!.GetOne<PendingDamageData>().PendingDamage;

    /// <summary>Attaches an energy card whose alternatives each list the units they provide.</summary>
    private void attach(int id, VexlingTypes[][] units)
    {
        // Adding places the card under creature 30; introducing then gives it the type and the
        // energy that the cost steps read.
        entities.Add(Entity(id), MatchStates.Player1, Entity(30));
        entities.Introduce(
            Entity(id),
            EntityNames.Energy,
            new([A.CardType.Factory(CardTypes.Energy), A.EnergyProvided.Factory(new ProvidedEnergyTypes { Options = units })])
        );
    }
}
