/*
 * Rebuilds a grid of tiles whenever a record reaches the row. The base class takes the record, by
 * name or as render data, and passes it to show, which empties the grid, adds a tile for each item
 * reward whose archetype is found, and lays the grid out. A routine lays it out again one frame
 * after the row is enabled.
 */
using jux.cards.items;
using static jux.playmat.GameCompletedMessageUtil;
using Style = jux.cards.items.SmallUnivItemRenderer.RenderStyles;

namespace jux.playmat;

/// <summary>The packs row of the rewards tab: every pack and item that the game gave, each as a small tile in a grid.</summary>
public sealed class EndGameRewardsBoostersItemRenderer : EndGameRewardsRowRenderer
{
    /// <summary>The rewards that give an item, the packs drawn at random last; those show the pack that was drawn.</summary>
    private static readonly string[] ItemRewards =
    [
        ArchetypeReward,
        TCGameReward,
        RandomBooster,
        RandomStandardBooster,
        RandomExpandedBooster,
        RandomLegacyBooster,
    ];

    /// <summary>
    /// Holds what follows the first two names above, so the order of ItemRewards matters: a reward
    /// that names its own product belongs before index 2. Static fields are set in written order,
    /// so this one must stay below ItemRewards.
    /// </summary>
    private static readonly string[] RandomBoosters = ItemRewards[2..];

    [Authored]
    public FuiLabel TitleLabel = null!;

    [Authored]
    public JustifiedGrid BoosterUIGrid = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        TitleLabel.Text.SetValue(L.LT(EndGameDialogTexts.BoostersTitle));
    }

    protected override void OnEnabled() => StartRoutine(relayNextFrame());

    protected override void show(RewardsTabItemData record)
    {
        for (var index = BoosterUIGrid.Transform.ChildCount - 1; index >= 0; index--)
            BoosterUIGrid.Transform.GetChild(index).SceneObject.Destroy();
        foreach (var reward in record.gameCompletedMessage.RewardList)
        {
            if (reward.RewardProductID is null || !ItemRewards.Contains(reward.Name))
                continue;
            // A drawn pack's product is the choice at SelectedIndex; with two choices and an index
            // of 2, or with no choices, it is null. The tile's amount still comes from the outer
            // reward.
            var product = RandomBoosters.Contains(reward.Name)
                ? reward.SelectedFrom?.ElementAtOrDefault(reward.SelectedIndex)?.RewardProductID
                : reward.RewardProductID;
            if (archUtil?.GetArchetype(product) is not { } archetype)
                continue;
            var copy = SceneObjectUtil.InstantiateResourceOrThrow(SmallUnivItemRenderer.TemplatePath);
            copy.Transform.SetParent(BoosterUIGrid.Transform, false);
            var tile = copy.GetComponentOrThrow<SmallUnivItemRenderer>();
            tile.RenderData.SetValue(new SmallUnivItemData(archetype, reward.RewardAmount, Style.VanillaItem));
            tile.MouseActive.SetValue(false);
        }
        BoosterUIGrid.Reposition();
    }

    private IEnumerator relayNextFrame()
    {
        yield return null;
        BoosterUIGrid.Reposition();
    }
}
