/*
 * Checks which aura a playmat card shows for the arrows in its visualizations attribute. The card
 * builder makes a match with one card and gives it one visualization per arrow. Each test
 * instantiates the card template, hands the entity's composition to the SubscriptionProvider and
 * steps the rig before it reads the SpecialVisualizationCardRenderer. The theory covers the first
 * drawing, the fact a change of the attribute on a card already shown.
 */
using jux.cards.render;
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.cards;

/// <summary>The aura that a playmat card wears while one of its lasting effects is a large one.</summary>
public sealed class CardAuraTests : CardRig
{
    private static EntityComponent cardWith(params VisualizationArrows[] arrows)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Set, Set);
        attributes.SetAttribute(A.CollectionNumber, 1);
        attributes.SetAttribute(A.CardType, CardTypes.Vexling);
        attributes.SetAttribute(
            A.Visualizations,
            [.. arrows.Select(arrow => new SpecialVisualization { DisplayType = VisualizationTypes.CannotRetreat, Arrow = arrow })]
        );
        var entities = MatchEntities.Create(MatchStates.Player1, MatchStates.EmptyBoard());
        // Id 50 is filed under the active zone first; Introduce then gives that same entity its
        // name and attributes.
        entities.Add(MatchStates.Id(50), MatchStates.Player1, entities.Player1Zones.ActiveVexling!.EntityID);
        return entities.Introduce(MatchStates.Id(50), EntityNames.Vexling, attributes.AsReadOnly);
    }

    /// <summary>
    /// The expected value has three states: null for no aura, true for the positive texture, false
    /// for the negative one. Plain Positive and Negative arrows give null even together.
    /// </summary>
    public static TheoryData<VisualizationArrows[], bool?> Effects =>
        new()
        {
            { [], null },
            { [VisualizationArrows.Positive, VisualizationArrows.Negative], null },
            { [VisualizationArrows.LargePositive], true },
            { [VisualizationArrows.LargeNegative], false },
            { [VisualizationArrows.LargePositive, VisualizationArrows.LargeNegative], false },
        };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_large_effect_wraps_the_card_in_its_colour_and_harm_wins(VisualizationArrows[] arrows, bool? helpful)
    {
        var shown = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, null, true);
        shown.GetComponentOrThrow<SubscriptionProvider>().SetData(cardWith(arrows).Composition);
        Step(2);

        var aura = shown.GetComponentOrThrow<SpecialVisualizationCardRenderer>();
        Assert.Equal(helpful is not null, aura.baseObject.ActiveSelf);
        if (helpful is { } good)
            Assert.Same(good ? aura.positiveTexture : aura.negativeTexture, aura.meshRenderer.Material.MainTexture);
    }

    [Fact]
    public void The_aura_goes_when_the_large_effect_ends()
    {
        var card = cardWith(VisualizationArrows.LargeNegative);
        var shown = InstantiateUtil.Instantiate(Templates.Load(PlaymatCardTemplates.Card)!, null, true);
        shown.GetComponentOrThrow<SubscriptionProvider>().SetData(card.Composition);
        Step(2);
        var aura = shown.GetComponentOrThrow<SpecialVisualizationCardRenderer>();
        // Without this check the last assertion would also pass for an aura that never came up.
        Assert.True(aura.baseObject.ActiveSelf);

        ((MutableAttribute<SpecialVisualization[]>)MatchEntities.GetAttribute(card, A.Visualizations)).Set([]);
        // The attribute was changed in place with no second SetData, so the aura goes only if the
        // renderer follows the attribute itself.
        Step(2);
        Assert.False(aura.baseObject.ActiveSelf);
    }
}
