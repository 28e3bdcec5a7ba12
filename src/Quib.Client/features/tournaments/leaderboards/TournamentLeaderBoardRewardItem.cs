using System.Globalization;
using jux.cards.items;
using Style = jux.cards.items.SmallUnivItemRenderer.RenderStyles;

namespace jux.tournaments;

/// <summary>One reward of a tier on a small item tile: a card or an item's picture, and how many when more than one.</summary>
public sealed class TournamentLeaderBoardRewardItem : Behaviour
{
    [Authored]
    public JuxFTPTextArea rewardAmountLabel = null!;

    [Authored]
    public SmallUnivItemRenderer itemTile = null!;

    /// <summary>What carries the count; hidden for a single copy.</summary>
    [Authored(Optional = true)]
    public SceneObject? countBadge;

    public ArchetypeComponent? cardReward { get; private set; }

    public void setItem(ArchetypeID archetypeID, int count)
    {
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(archetypeID) is { } archetype)
            setItem(archetype, count);
    }

    public void setItem(ArchetypeComponent archetype, int count)
    {
        cardReward = archetype;
        itemTile.RenderData.SetValue(new SmallUnivItemData(archetype, count, Style.VanillaItem, UnivCurrencySubRender.CurrencyTypes.NONE));
        countBadge?.SetActive(count >= 2);
        if (count >= 2)
            rewardAmountLabel.Text = string.Format(CultureInfo.CurrentCulture, L.LT(TournamentTexts.RewardCount), count);
    }
}
