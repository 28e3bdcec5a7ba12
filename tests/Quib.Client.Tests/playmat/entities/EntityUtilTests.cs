/*
 * Checks the questions that EntityUtil answers about match entities: which zone, area or kind of
 * card one is, and whether it has evolved. Entities are first added under a parent and then
 * introduced with a rules name and attributes, and the answers draw on the name, the attributes
 * and the parent. The constructor makes a fresh empty board for each case, and card1 puts a card
 * on the active zone.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.entities;

public sealed class EntityUtilTests : ClientFixture
{
    private readonly MatchEntities entities;

    public EntityUtilTests()
    {
        // The definitions have to be there before the board and its attributes are created.
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        entities = MatchEntities.Create(Player1, EmptyBoard());
    }

    /// <summary>
    /// The pile check accepts any key that begins with activeVexlingArea, so a trailing "Left"
    /// passes, while the area check wants the whole key. Case matters in both: a capital A at the
    /// start fails.
    /// </summary>
    [Theory]
    [InlineData("activeVexlingArea", true, true)]
    [InlineData("activeVexlingAreaLeft", true, false)]
    [InlineData("ActiveVexlingArea", false, false)]
    [InlineData("hand", false, false)]
    public void An_active_pile_may_have_a_longer_key_but_an_active_area_has_exactly_the_key(string key, bool pile, bool area)
    {
        var added = entities.Add(Id(90), Player1, entities.OutOfPlay!.EntityID);
        entities.Introduce(Id(90), EntityNames.PlayArea, new([A.Name.Factory(new LocalizableText(key))]));
        var card = entities.Add(Id(91), Player1, Id(90));

        // The card's answer follows its parent: it is an active creature exactly when the pile it
        // lies in counts as an active pile.
        Assert.Equal(
            (pile, area, pile),
            (EntityUtil.IsActiveVexlingPile(added), EntityUtil.IsActiveArea(added), EntityUtil.IsActiveVexling(card))
        );
    }

    [Fact]
    public void Zones_are_told_by_their_exact_key_and_areas_and_cards_by_their_rules_class()
    {
        var hand = entities.Player1Zones.Hand!;
        var card = entities.Add(Id(92), Player1, hand.EntityID);
        // The card is deliberately named "Hand" to show that such a name does not make a card the
        // hand zone.
        entities.Introduce(Id(92), EntityNames.Vexling, new([A.Name.Factory(new LocalizableText("Hand"))]));

        Assert.Equal((true, false, true), (EntityUtil.IsHand(hand), EntityUtil.IsHand(card), EntityUtil.IsPlayArea(hand)));
        Assert.Equal((true, false, false), (EntityUtil.IsCard(card), EntityUtil.IsPlayArea(card), EntityUtil.IsActiveVexling(card)));
        Assert.Equal((true, false), (EntityUtil.IsBench(entities.Player1Zones.Bench), EntityUtil.IsBench(null)));
    }

    /// <summary>
    /// Every kind also counts as a trainer, so the first flag is true throughout. The two tool
    /// kinds exclude each other: VexlingToolF does not pass the plain tool test.
    /// </summary>
    public static TheoryData<string, bool[]> TrainerKinds =>
        new()
        {
            // Trainer, supporter, stadium, tool, flag-tool
            { "Trainer", [true, false, false, false, false] },
            { "Supporter", [true, true, false, false, false] },
            { "Stadium", [true, false, true, false, false] },
            { "VexlingTool", [true, false, false, true, false] },
            { "VexlingToolF", [true, false, false, false, true] },
        };

    [Theory]
    [MemberData(nameof(TrainerKinds))]
    public void Each_kind_of_trainer_answers_only_its_own_test(string kind, bool[] expected)
    {
        // The names in the rows must match the members of TrainerTypes, or the parse throws.
        var card = card1(A.TrainerType.Factory(Enum.Parse<TrainerTypes>(kind)));
        Assert.Equal<bool>(
            expected,
            new[]
            {
                EntityUtil.IsTrainer(card),
                EntityUtil.IsSupporter(card),
                EntityUtil.IsStadium(card),
                EntityUtil.IsVexlingTool(card),
                EntityUtil.IsVexlingToolF(card),
            }
        );
    }

    /// <summary>
    /// The card's trainer type is Item, so it is its name that makes it a tool. The holder's stage
    /// is read from the parent, and a Tessil holder turns the answer to false.
    /// </summary>
    [Theory]
    [InlineData(VexlingStage.Basic, true)]
    [InlineData(VexlingStage.Tessil, false)]
    public void The_named_item_is_a_tool_except_on_a_two_part_card(VexlingStage holderStage, bool isTool)
    {
        var holder = card1(A.EvolutionStage.Factory(holderStage));
        var item = entities.Add(Id(95), Player1, holder.EntityID);
        entities.Introduce(
            Id(95),
            EntityNames.Trainer,
            new([A.TrainerType.Factory(TrainerTypes.Item), A.Name.Factory(new LocalizableText(EntityUtil.ToolLikeItemKey))])
        );

        Assert.Equal(isTool, EntityUtil.IsVexlingTool(item));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_stage_one_card_is_a_ruxa_only_with_the_flag_set(bool? flag, bool ruxa)
    {
        // With null the attribute is left out, so a missing flag and a false one are both checked
        // and give the same answer.
        BaseAttribute[] attributes = flag is { } set
            ? [A.EvolutionStage.Factory(VexlingStage.Stage1), A.IsIZCard.Factory(set)]
            : [A.EvolutionStage.Factory(VexlingStage.Stage1)];
        Assert.Equal(ruxa, EntityUtil.IsRuxaIZ(card1(attributes)));
    }

    [Fact]
    public void A_card_on_a_creature_of_its_family_has_evolved_from_it()
    {
        // The evolution shares family 7 with the creature it lies on. The energy lies there too
        // but has family 8 and another card type, and the basic card's parent is a zone, so
        // neither has evolved.
        var basic = card1(A.CardType.Factory(CardTypes.Vexling), A.VexlingFamily.Factory(7), A.EvolutionStage.Factory(VexlingStage.Basic));
        var evolution = entities.Add(Id(96), Player1, basic.EntityID);
        entities.Introduce(Id(96), EntityNames.Vexling, new([A.CardType.Factory(CardTypes.Vexling), A.VexlingFamily.Factory(7)]));
        var energy = entities.Add(Id(97), Player1, basic.EntityID);
        entities.Introduce(Id(97), EntityNames.Energy, new([A.CardType.Factory(CardTypes.Energy), A.VexlingFamily.Factory(8)]));

        Assert.Equal((true, false, false), (EntityUtil.HasEvolved(evolution), EntityUtil.HasEvolved(energy), EntityUtil.HasEvolved(basic)));
        // The energy was introduced without a stage, which gives null and not a default stage.
        Assert.Equal((VexlingStage.Basic, (VexlingStage?)null), (EntityUtil.Evolution(basic), EntityUtil.Evolution(energy)));
    }

    private EntityComponent card1(params BaseAttribute[] attributes)
    {
        // The number grows with the entities on the board, so repeated calls get new ids, and
        // starting at 100 keeps them clear of the fixed ids in the nineties.
        var id = Id(100 + entities.All.Count);
        entities.Add(id, Player1, entities.Player1Zones.ActiveVexling!.EntityID);
        return entities.Introduce(id, EntityNames.Vexling, new(attributes));
    }
}
