/*
 * Sends a card, a product and a token reward through three views: the end-of-game presentation,
 * the affinity row and the quest card. The constructor sets up the content managers and an empty
 * manifest before a test instantiates a template. Reward turns the kind's name into a definition,
 * using archetypes from the loaded collection so that their ids resolve. The tests then compare
 * which of the card and the picture is active, and what the texts and the card's provider hold.
 */
using jux.playmat;
using jux.quests;

namespace Quib.Client.Tests.features.quests;

/// <summary>A quest's or an affinity level's reward that is a card shows as the card itself, anything else as its picture.</summary>
public sealed class QuestRewardCardTests : SignedInFixture
{
    /// <summary>
    /// Looked up anew at each read, yet the first match stays the same while the collection does,
    /// so the reward built by Reward and the expected value name the same archetype. First throws
    /// if there is no card.
    /// </summary>
    private static ArchetypeComponent card => Archetypes.Find().All.Values.First(each => each.IsCard());

    private static ArchetypeComponent product => Archetypes.Find().All.Values.First(each => each.TryGetOne<ProductComponent>() is not null);

    public QuestRewardCardTests()
    {
        Managers.AddComponent<AppStateManager>();
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        // The managers were spawned just above, so cached lookups are dropped before the next line
        // asks the finder for one of them.
        Finder.ClearCache();
        // With a manifest that lists nothing, the card pictures are missing at once and the cards show their stand-ins.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
    }

    public static TheoryData<string, bool> Rewards =>
        new()
        {
            { "card", true },
            { "product", false },
            { "tokens", false },
        };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_end_of_a_game_presents_a_card_reward_as_the_card(string kind, bool shownAsCard)
    {
        var root = Templates.Load(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))!.Instantiate();
        Step();
        // Both controllers are searched for among inactive objects too, and are switched on only
        // after the reward has been set, so they find the data waiting when they start.
        var quest = root.GetComponentInChildren<QuestRewardPresentationAnimationController>(includeInactive: true)!;
        var affinity = root.GetComponentInChildren<AffintiyRewardPresentationAnimationController>(includeInactive: true)!;
        root.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new QuestRewardsData([Reward(kind)])));
        quest.SceneObject.SetActive(true);
        affinity.SceneObject.SetActive(true);
        Step(2);

        Assert.Equal((shownAsCard, !shownAsCard), (quest.CardRewardRoot!.ActiveSelf, quest.ImageRewardRoot!.ActiveSelf));
        Assert.Equal((shownAsCard, !shownAsCard), (affinity.CardRewardRoot!.ActiveSelf, affinity.RewardImage.SceneObject.ActiveSelf));
        // A product is named by its own name, as the pack or the deck that it is, not only by its kind.
        if (kind == "product")
            Assert.Equal(product.TryGetOne<NameLookup>()!.Name, quest.RewardKind!.Text);
        if (shownAsCard)
        {
            // Compared by reference: the provider has to hold the very view model that the text
            // cache keeps for this archetype, not one with equal contents.
            Assert.Same(CardTextCache.CachedViewModel(card.ArchetypeID), quest.CardRewardProvider!.Data);
            Assert.Same(CardTextCache.CachedViewModel(card.ArchetypeID), affinity.CardRewardProvider!.Data);
        }
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void An_affinity_level_whose_reward_is_a_card_shows_the_card_and_how_many_rewards_it_brings(string kind, bool shownAsCard)
    {
        // This format gives both amounts their "x", so 2 reads as "x2".
        AddTexts((QuestRenderer.CountFormat, "x{0}"));
        var row = Templates.Load(AffinityTemplates.AffinityRewardRow)!.Instantiate().RequireComponent<AffinityRewardsRenderer>();

        row.SetRendererData(VexlingTypes.Fire, 1, 3, Reward(kind), rewardsListCount: 2);
        Step();

        Assert.Equal((shownAsCard, !shownAsCard), (row.CardRewardRoot!.ActiveSelf, row.RewardIcon.SceneObject.ActiveSelf));
        // For a card the number is the count of rewards at the level, here 2, and not the card's
        // own RewardAmount of 1. The other kinds show their RewardAmount of 40.
        Assert.Equal(shownAsCard ? "x2" : "x40", row.RewardAmount.Text);
    }

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_quest_card_whose_reward_is_a_card_shows_the_card_and_lets_it_be_looked_at_closely(string kind, bool shownAsCard)
    {
        Managers.AddComponent<QuestManager>();
        var quest = new QuestDefinitionPlayerData
        {
            QDefinition = new()
            {
                Name = "walk",
                QuestID = new(Guid.NewGuid()),
                Reward = [Reward(kind)],
            },
            CurrentProgress = new() { Activations = 1, ReqActivations = 3 },
        };
        var view = QuestRenderer.Create(
            QuestTemplates.Quest,
            new SceneObject("Parent").Spawn().Transform,
            quest,
            QuestPresentationState.PassivePresentation,
            alwaysShowViewInfo: false
        );
        Step(2);

        Assert.Equal(shownAsCard, view.CardRewardRoot!.ActiveSelf);
        Assert.Equal(shownAsCard, view.allowRewardZoom);
        // For a product or tokens cardReward has to be null, which the null-conditional read turns
        // into the expected null.
        Assert.Equal(shownAsCard ? card.ArchetypeID : null, view.cardReward?.ArchetypeID);
        // This demands a hidden icon for a card and leaves the icon's state open for the other
        // kinds.
        Assert.False(view.RewardIcon.SceneObject.ActiveSelf && shownAsCard);
    }

    /// <summary>
    /// A card and a product are given by archetype id with no reward type, tokens by type with no
    /// id. Any name other than "card" and "product" yields tokens. The amounts 1 and 40 differ so
    /// that the row test can tell which number was shown.
    /// </summary>
    private static GameRewardDefinition Reward(string kind) =>
        kind switch
        {
            "card" => new()
            {
                Name = "Card",
                RewardAmount = 1,
                RewardProductID = card.ArchetypeID,
            },
            "product" => new()
            {
                Name = "Pack",
                RewardAmount = 40,
                RewardProductID = product.ArchetypeID,
            },
            _ => new()
            {
                Name = "Tokens",
                RewardType = "Tokens",
                RewardAmount = 40,
            },
        };
}
