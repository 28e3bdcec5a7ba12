using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The kinds of reward that a slot of the summary can show.</summary>
public enum EOGSummaryRewardType
{
    None = 0,
    Tokens = 1,
    Tickets = 2,
    SingleCard = 3,
    AssetBundleReward = 4,
}

/// <summary>A kind of reward and what shows it in a slot.</summary>
public readonly record struct EOGSummaryPrizeSlot(EOGSummaryRewardType Type, SceneObject Shown);

/// <summary>The slots used when exactly that many rewards are shown.</summary>
public readonly record struct EOGSummaryPrizeGroup(SceneObject[] Slots);

/// <summary>One reward slot of the summary: the picture for its kind and an amount.</summary>
public sealed class EndGameSummaryRewardRenderer : Behaviour
{
    [Authored]
    public EOGSummaryPrizeSlot[] prizes = [];

    [Authored]
    public FreeTypePluginTextArea countLabel = null!;

    private Dictionary<EOGSummaryRewardType, EOGSummaryPrizeSlot>? prizeDictionary;

    public void Init(EOGSummaryRewardType rewardType, int amount, ArchetypeID? archetype)
    {
        countLabel.Text = "";
        if (prizeDictionary is null)
        {
            prizeDictionary = prizes.ToDictionary(slot => slot.Type);
            foreach (var slot in prizes)
                slot.Shown.SetActive(false);
        }
        if (!prizeDictionary.TryGetValue(rewardType, out var shown))
            return;
        shown.Shown.SetActive(true);
        if (amount > 0)
            countLabel.Text = amount.ToString(CultureInfo.CurrentCulture);
        if (archetype is not null && shown.Shown.GetComponent<SubscriptionProvider>() is { } provider)
            provider.SetData(new DataComposition(new RewardArchetypeData(archetype)));
    }
}
