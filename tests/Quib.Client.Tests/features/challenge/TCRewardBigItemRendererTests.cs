/*
 * Gives a trainer a list of large-prize rewards, selects that trainer and checks the two count
 * labels and the prize number sent to the animator. The scenario must be in the PlayScreenModel
 * and the model in the FHWDataManager before the selection changes. The renderer is first stepped
 * with an empty selection, so the values checked come from its reaction to the change.
 */
using jux.challenge;
using static jux.play.LeagueTypes;

namespace Quib.Client.Tests.features.challenge;

/// <summary>The large prize at the end of the league hall's reward track, read from the selected trainer's rewards.</summary>
public sealed class TCRewardBigItemRendererTests : ThemedFixture
{
    [Theory]
    // Three packs of one each: the pack label with their number, the first prize.
    [InlineData(EndOfGameWire.BoosterName, 3, 1, "× 3", "", 1)]
    // A single coin is not counted out.
    [InlineData(EndOfGameWire.TokensType, 1, 1, "", "", 2)]
    [InlineData(EndOfGameWire.TokensType, 1, 750, "", "× 750", 2)]
    public void The_large_prize_names_its_kind_and_counts_it_from_two(
        string type,
        int rewards,
        int amount,
        string boosterText,
        string coinText,
        int prize
    )
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        // Supplies the count's format, which makes the expected labels independent of the game's
        // own texts.
        AddTexts((ChallengeTexts.LargePrizeCount, "× {0}"));
        var attributes = new MutableAttributes();
        // The count can come from the number of rewards or from the amount in one: three packs of
        // 1 give "× 3", a single reward of 750 coins gives "× 750", and a total of 1 leaves the
        // label empty.
        attributes.SetAttribute(
            GameAttributes.ScenarioRewards,
            new Dictionary<string, GameRewardDefinition[]>
            {
                [ScenarioWire.LargePrizeKey] =
                [
                    .. Enumerable.Range(0, rewards).Select(_ => new GameRewardDefinition { RewardType = type, RewardAmount = amount }),
                ],
            }
        );
        var record = new SerializableScenario
        {
            ScenarioID = new(Guid.NewGuid()),
            Attributes = attributes.AsReadOnly,
            ChildrenIDs = [],
        };
        var scenarios = new PlayScreenModel();
        var trainer = scenarios.Scenarios[record.ScenarioID] = new TrainerChallengeScenario(record, available: true, isRoot: false);
        Finder.FindOrThrow<FHWDataManager>().Add(scenarios);

        // This component is not put on a scene object. It only lends the renderer the parameter
        // name and the animator, so the controller must declare that same name.
        var events = new HandleTrainerChallengeAnimEvents();
        var prizeAnimator = new Animator(
            new AnimatorController().Parameter(events.rewardLargePrizeParameter, ParameterKind.Int).State("Still")
        );
        events.largePrizeAnimator = prizeAnimator;

        var selected = new SelectedData<TCOpponentData>(null);
        var provider = new SubscriptionProvider();
        new SceneObject(
            "Track",
            Ui.Text(null, TextLook.Strong, 120f).Get(out JuxFTPTextArea booster),
            Ui.Text(null, TextLook.Strong, 120f).Get(out JuxFTPTextArea coins),
            new SceneObject("LargePrize").With(
                prizeAnimator,
                new TCRewardBigItemRenderer
                {
                    boosterCount = booster,
                    coinCount = coins,
                    animEvents = events,
                }
            )
        ).With(provider).Spawn();
        provider.SetData(new DataComposition(selected));
        Step(2);

        // Selecting after the provider has its data tests the update itself; the two steps let it
        // reach the labels and the animator.
        selected.Selected = new TCOpponentData(trainer, selected, null, League.Gold, 0, 1);
        Step(2);

        // Packs set the prize parameter to 1 and coins to 2, whatever the count.
        Assert.Equal((boosterText, coinText, prize), (booster.Text, coins.Text, prizeAnimator.GetInt(events.rewardLargePrizeParameter)));
    }
}
