/*
 * Feeds reward lists to a PvERewardAmountAnimLabel through a subscription provider and reads the
 * text it draws. Each test builds the label under a parent that holds the provider, spawns it,
 * sets the data and steps frames until the text is up to date.
 */
using jux.training;

namespace Quib.Client.Tests.features.training;

/// <summary>The count on a training reward: how many items when there are several, else the one reward's amount.</summary>
public sealed class PvERewardAmountAnimLabelTests : ThemedFixture
{
    private static GameRewardDefinition Reward(string type, int amount) => new() { RewardType = type, RewardAmount = amount };

    /// <summary>
    /// Its amount is 1, so three of these give "3 rewards" by counting the entries, not by
    /// formatting an amount.
    /// </summary>
    private static readonly GameRewardDefinition Card = Reward(EndOfGameWire.ArchetypeType, 1);

    public static TheoryData<GameRewardDefinition[], string> Cases =>
        new()
        {
            { [Card, Card, Card], "3 rewards" },
            // One item alone is shown by its own picture, without a count.
            { [Card], "" },
            { [Reward(EndOfGameWire.TokensType, 150)], "×150" },
            { [Reward(EndOfGameWire.TokensType, 0)], "" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_label_counts_several_items_or_gives_the_amount_of_one(GameRewardDefinition[] rewards, string shown)
    {
        // The formats are set to short texts here, so the expected strings do not depend on the
        // game's own wording: 150 tokens become "×150", and an amount of 0 gives no text.
        AddTexts((PvERewardRenderer.AmountFormat, "×{0}"), (PvERewardAmountAnimLabel.SeveralFormat, "{0} rewards"));
        var label = Ui.Text(null, TextLook.Strong, 80f).Get(out JuxFTPTextArea text);
        var total = text.SceneObject.AddComponent<PvERewardAmountAnimLabel>();
        new SceneObject("Reward", label).With(out SubscriptionProvider provider, new SubscriptionProvider()).Spawn();
        Step();

        provider.SetData(new DataComposition(new RewardsData(rewards)));
        Step(2);

        Assert.Equal(shown, total.label.Text);
    }

    [Fact]
    public void An_empty_list_keeps_the_last_total()
    {
        AddTexts((PvERewardRenderer.AmountFormat, "×{0}"), (PvERewardAmountAnimLabel.SeveralFormat, "{0} rewards"));
        var label = Ui.Text(null, TextLook.Strong, 80f).Get(out JuxFTPTextArea text);
        var total = text.SceneObject.AddComponent<PvERewardAmountAnimLabel>();
        new SceneObject("Reward", label).With(out SubscriptionProvider provider, new SubscriptionProvider()).Spawn();
        provider.SetData(new DataComposition(new RewardsData([Card, Card])));
        Step(2);

        // After two cards the total is 2. The empty list neither resets it to 0 nor blanks the
        // text, so both are checked together.
        provider.SetData(new DataComposition(new RewardsData([])));
        Step(2);

        Assert.Equal((2, "2 rewards"), (total.rewardTotal, total.label.Text));
    }
}
