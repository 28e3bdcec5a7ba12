/*
 * Feeds reward data to a NuxRewardRenderer and checks which card, if any, it draws. The rewards
 * provider carries the data in, the renderer looks up the card for its RewardID, hands the card's
 * composition to its own CardProvider and has the TriggeredInstantiator create the card object.
 * The two providers must stay separate, since one is the renderer's input and the other its
 * output.
 */
namespace Quib.Client.Tests.features.tutorial;

/// <summary>A reward chevron's card drawn from the card's own definition, and no card for a reward that is none.</summary>
public sealed class NuxRewardRendererTests : SignedInFixture
{
    private readonly SubscriptionProvider rewards = new();
    private readonly TriggeredInstantiator creator = new() { Template = new SceneObject("Card").AsTemplate() };
    private readonly NuxRewardRenderer renderer;

    public NuxRewardRendererTests()
    {
        renderer = new NuxRewardRenderer { CardCreator = creator, CardProvider = new SubscriptionProvider() };
        new SceneObject("Reward", new SceneObject("Anchor").With(creator)).With(rewards, renderer, renderer.CardProvider).Spawn();
    }

    /// <summary>
    /// RewardID is set before the data, because the arrival of the data is what makes the renderer
    /// draw. Two frames then pass before the result is read.
    /// </summary>
    private void show(ArchetypeID reward)
    {
        renderer.RewardID = reward;
        rewards.SetData(new DataComposition(new RewardsData([new GameRewardDefinition { RewardProductID = reward, RewardAmount = 1 }])));
        Step(2);
    }

    /// <summary>
    /// Assert.Same demands the definition's own composition object, not an equal one. As that
    /// object is shared, a darkening component added for this view would show up on the definition,
    /// which the check on Has rules out. The second card proves that a later reward replaces the
    /// first.
    /// </summary>
    [Fact]
    public void A_card_reward_is_drawn_from_the_cards_definition_without_darkening()
    {
        var first = CardWhere(_ => true);
        var second = CardWhere(card => card.ArchetypeID != first.ArchetypeID);

        show(first.ArchetypeID);
        Assert.True(creator.Instantiated);
        Assert.Same(first.Composition, renderer.CardProvider.Data);
        Assert.False(first.Composition!.Has<DarkenHierarchyByGroupingComponent>());

        show(second.ArchetypeID);
        Assert.Same(second.Composition, renderer.CardProvider.Data);
    }

    [Fact]
    public void A_reward_that_is_no_card_draws_none()
    {
        // A card is shown first, so the chest has to clear something already drawn; otherwise
        // Instantiated could be false merely because nothing had happened yet.
        show(CardWhere(_ => true).ArchetypeID);
        var chest = Archetypes.Find().All.Values.First(CollectionAndProductsUtil.IsTreasureBox);

        show(chest.ArchetypeID);

        Assert.False(creator.Instantiated);
    }
}
