using jux.promotions;
using Quib.LocalServer.Notices;

namespace Quib.Journeys.Landing;

/// <summary>The notices of promotions, which greet the player on the landing page with what the promotion gave them.</summary>
public sealed class EventNoticeJourneys
{
    private static readonly JourneyOptions Shop = new() { ScreenFolder = "shop" };

    private static Promotion runningNow(string name)
    {
        var now = TimeProvider.System.GetUtcNow();
        return Promotion.LanternFestival(now) with { EventName = name, Starts = now.AddDays(-1), Ends = now.AddDays(1) };
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Two_running_promotions_greet_the_player_one_after_the_other_with_their_gifts_counted_together(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer(options => options with { Promotions = [runningNow("LanternFestival"), runningNow("FrostFair")] });
                player.SignIn("Wren");

                player.WaitUntilShown("The Lantern Festival");
                var rewards = World.FindComponent<PromotionsDataSource>()!;
                player.WaitUntil(() => rewards.Rewards.Count == 3);
                // Two boosters of one kind share a tile; the tokens have their own.
                Assert.Equal([2, 1, 250], rewards.Rewards.Select(reward => reward.Count));
                // Both promotions paid their tokens at sign-in.
                Assert.Equal(2000, CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens));
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
                player.Wait(0.5f);
                // The coin alone does not say what was received: its tile names the tokens.
                var tokens = World.FindComponents<SmallUnivItemRenderer>().Single(tile => tile.Row == 2);
                Assert.Equal("Tokens", tokens.RewardName?.Text);
                Assert.True(tokens.RewardName!.SceneObject.ActiveInHierarchy);
                Assert.All(
                    World.FindComponents<SmallUnivItemRenderer>().Where(tile => tile.Row != 2),
                    pack => Assert.False(pack.RewardName?.SceneObject.ActiveInHierarchy ?? false)
                );
                player.Screenshot($"event-notice-{width}x{height}");

                // A right click shows a pack at full size; closing it returns to the notice.
                player.Click(Target.With<SmallUnivItemRenderer>(tile => tile.Row == 0), MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is null);

                // The second notice waits until the first has closed.
                Assert.Single(World.FindComponents<PromotionsDataSource>());
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntil(() =>
                    World.FindComponents<PromotionsDataSource>().Count() == 1 && World.FindComponent<PromotionsDataSource>() != rewards
                );
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntil(() => World.FindComponent<PromotionsDataSource>() is null);
            },
            Shop.Sized(width, height)
        );
}
