/*
 * Draws two labels from one VersusSeasonRewardsModel and checks their text with no season, a
 * season without tiers and a season with one. The model reads the season from the
 * VersusSeasonManager, and a SubscriptionProvider on the parent object hands it to the renderers
 * on the two text areas.
 */
using jux.tournaments;
using jux.versus;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>The versus season's description and the word for a season without rewards, drawn from the season's rewards model.</summary>
public sealed class SeasonRendererTests : SignedInFixture
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void A_season_describes_itself_and_says_so_when_it_has_no_rewards_to_earn(bool running, int tiers)
    {
        var seasons = Managers.AddComponent<VersusSeasonManager>();
        // Without SetConfig the manager has no season: the description is then empty, and the
        // label still says that there is nothing to earn.
        if (running)
            seasons.SetConfig(
                new VersusSeason
                {
                    SeasonID = "moths",
                    Description = new LocalizableText(SeasonWire.Description),
                    Tiers =
                    [
                        .. Enumerable
                            .Range(0, tiers)
                            .Select(_ => new VersusSeasonTier
                            {
                                Rewards =
                                {
                                    [25] = [new GameRewardDefinition { RewardType = EndOfGameWire.TokensType, RewardAmount = 50 }],
                                },
                            }),
                    ],
                }
            );
        var provider = new SubscriptionProvider();
        AddTexts((SeasonWire.Description, "The moths are out."), (SeasonTexts.NoRewards, "Nothing to earn."));
        new SceneObject(
            "Season",
            Ui.Text(null, TextLook.Body, 400f).Get(out JuxFTPTextArea description),
            Ui.Text(null, TextLook.Body, 400f).Get(out JuxFTPTextArea nothing)
        )
            .With(provider)
            .Spawn();
        // The renderers are attached and given a frame before the provider has data, so their text
        // must come from the later SetData.
        description.SceneObject.With<SeasonDescriptionRenderer>();
        nothing.SceneObject.With<NoSeasonRewardsLabelRenderer>();
        Step();

        provider.SetData(new DataComposition(new VersusSeasonRewardsModel(null, null, null, seasons)));
        Step(2);

        Assert.Equal(running ? L.LT(SeasonWire.Description) : "", description.Text);
        // One tier with a reward is enough to blank the label.
        Assert.Equal(tiers > 0 ? "" : L.LT(SeasonTexts.NoRewards), nothing.Text);
    }
}
