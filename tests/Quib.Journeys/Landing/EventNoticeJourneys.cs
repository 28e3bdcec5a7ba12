using jux.promotions;
using jux.ui;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Notices;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Landing;

/// <summary>The notices of promotions, which greet the player on the landing page with what the promotion gave them.</summary>
public sealed class EventNoticeJourneys
{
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
                player.WaitForThePictures();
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
            ShopScreens.Sized(width, height)
        );

    /// <summary>
    /// A player signs out before reaching the landing page, with the festival's notice still waiting for it, as from the tutorial or
    /// the house rules; the next player to sign in on this computer is shown their own notice alone, so that its first OK closes it.
    /// </summary>
    [Fact]
    public void A_notice_left_waiting_at_sign_out_is_not_shown_to_the_next_player() =>
        Journey.Play(
            player =>
            {
                var server = player.Stage.StartServer(options => options with { Promotions = [runningNow("LanternFestival")] });
                player.SubmitCredentials("Marlow");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage);
                player.WaitForText("Welcome to Quib");
                // The server gave Marlow the festival's gifts at sign-in, and its notice came with them.
                player.WaitUntil(() => server.Change(() => server.Store.Scalar<long>("SELECT COUNT(*) FROM promotion_gifts")) == 1);
                player.Wait(1f);
                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
                player.WaitUntil(() => UserModel.User()!.Account is null);

                player.SignIn("Thistle");
                player.WaitUntilShown("The Lantern Festival");
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntil(() => World.FindComponent<PromotionsDataSource>() is null);
                player.Wait(1f);
                Assert.False(player.Sees("The Lantern Festival"));
            },
            ShopScreens
        );

    [Fact]
    public void A_festival_that_begins_between_two_visits_pays_its_tokens_once_and_the_bar_counts_them_before_the_notice_shows() =>
        Journey.Play(
            player =>
            {
                var clock = new LaterClock();
                var now = clock.GetUtcNow();
                var festival = Promotion.LanternFestival(now) with { Starts = now.AddHours(1), Ends = now.AddDays(1) };
                var server = player.Stage.StartServer(options => options with { Time = clock, Promotions = [festival] });

                // Before the festival: no notice, and the bar shows what the server holds.
                player.SignIn("Wren");
                var account = (Guid)UserModel.User()!.AccountID!;
                int held() => server.Change(() => server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
                var before = held();
                player.WaitUntil(() => MenuSteps.TokensOnTheBar() == before);
                Assert.False(player.Sees("The Lantern Festival"));

                player.Click("Leave");
                player.Click("Sign out");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login);
                player.WaitUntil(() => UserModel.User()!.Account is null);

                // The festival has begun: the server pays at sign-in, and the bar has the new total while the notice tells of it.
                clock.Ahead = TimeSpan.FromHours(2);
                player.SignIn("Wren");
                player.WaitUntilShown("The Lantern Festival");
                Assert.Equal(before + festival.Tokens, held());
                Assert.Equal(before + festival.Tokens, MenuSteps.TokensOnTheBar());
                player.Click(Target.Inside("EventNotice", "Confirm"));
                player.WaitUntil(() => World.FindComponent<PromotionsDataSource>() is null);
                player.Wait(0.5f);
                Assert.Equal(before + festival.Tokens, held());
                Assert.Equal(before + festival.Tokens, MenuSteps.TokensOnTheBar());
            },
            ShopScreens
        );

    /// <summary>
    /// A server clock that the journey can move ahead, as between two visits some hours apart. Late in the real day it starts in the
    /// first hour of the next, so that going a few hours ahead never passes midnight, where the server would also pay the new day's
    /// sign-in prize.
    /// </summary>
    private sealed class LaterClock : TimeProvider
    {
        private static readonly TimeSpan LatestStart = TimeSpan.FromHours(20);

        private readonly TimeSpan start = StartOf(System.GetUtcNow());

        public TimeSpan Ahead { get; set; }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + start + Ahead;

        private static TimeSpan StartOf(DateTimeOffset now) =>
            now.TimeOfDay < LatestStart ? TimeSpan.Zero : TimeSpan.FromDays(1) + TimeSpan.FromMinutes(30) - now.TimeOfDay;
    }
}
