using jux.playmat;

namespace Quib.Journeys.Match;

/// <summary>
/// The prize wheel of a lost versus game: it turns, then holds its prize until the player has read it, a click goes on, and the
/// summary names what it paid.
/// </summary>
public sealed class LostGameWheelJourneys
{
    /// <summary>Longer than a player needs to take in the stopped wheel and its prize, and shorter than the wheel holds.</summary>
    private const float ReadingSeconds = 5f;

    [Theory]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    public void A_lost_games_wheel_holds_its_prize_to_be_read_and_a_click_goes_on(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Click(L.LT("nav.versus")!);
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()?.decks.Count > 0, seconds: 20f);
                player.StartTheChosenGame();
                player.Click("Concede");
                player.Click(Target.Inside("Dialog", "Confirm"));

                var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_PrizeWheel, seconds: 30f);
                var wheel = (EOGAnimationController_PrizeWheel)module.CurrentAnimation!;
                // The loser's wheel turns at once, with no notice before it.
                player.WaitUntil(() => wheel.animationClip.IsPlaying, seconds: 5f);
                player.WaitUntilShown(L.LT(EndOfGameTexts.WheelLoser)!, seconds: 1f);
                var prize = L.LT(EndOfGameTexts.WheelPrize)!;
                var hint = L.LT(EndOfGameTexts.WheelClickHint)!;
                player.WaitUntilShown(prize, seconds: PrizeWheelTemplate.SpinSeconds + 3f);

                // The stopped wheel stands with its prize while the player reads, and says that a click goes on.
                player.Wait(ReadingSeconds);
                Assert.Same(wheel, module.CurrentAnimation);
                Assert.True(player.Sees(prize), "the prize went before the player had read it");
                Assert.True(player.Sees(hint), "the stopped wheel does not say that a click goes on");
                player.Screenshot($"lost-game-wheel-{locale}-{width}x{height}");
                player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
                player.WaitUntil(() => wheel.IsEnded, seconds: 1f);
                player.WaitUntilGone(prize, seconds: 2f);

                // The summary, with no prize of its own, names what the wheel paid rather than that the game gave nothing.
                bool wheelNamed() =>
                    World
                        .FindComponents<LocalizedTextArea>()
                        .Any(words => words.Key == EndOfGameTexts.NoPrizesAfterTheWheel && Sight.IsShown(words.SceneObject));
                player.WaitUntil(wheelNamed, seconds: 30f);
                player.Wait(1f);
                player.Screenshot($"lost-game-summary-{locale}-{width}x{height}");

                // With no card that dealt damage, each side's caption says so under its card back, reaching past the card's edges by
                // no more than a small margin: the sides stand out past the pages, and a wider line runs up to the window's frame.
                var sleeves = Sight
                    .Matching("Sleeve")
                    .Where(Sight.IsShown)
                    .Select(back => RayUtil.WidgetScreenRect(back.Transform))
                    .ToArray();
                var captions = Sight.Matching("FeaturedCaption").Where(Sight.IsShown).ToArray();
                Assert.Equal(2, captions.Length);
                foreach (var caption in captions.Select(box => box.GetComponentInChildren<JuxFTPTextArea>()!))
                {
                    Assert.Equal(L.LT(EndOfGameTexts.NoFeaturedCard), caption.Text);
                    var shown = RayUtil.WidgetScreenRect(caption.Transform);
                    var scale = shown.Width / caption.Size.X;
                    var half = scale * caption.TextSize.X / 2f;
                    var card = sleeves.MinBy(back => MathF.Abs(back.Center.X - shown.Center.X));
                    Assert.True(
                        half <= card.Width / 2f + scale * Space.Small,
                        $"'{caption.Text}', {2f * half:0} px wide, runs past its card {card}"
                    );
                }
            },
            new JourneyOptions { ScreenFolder = "lost-game-wheel", TextsAtTheirOwnSize = true }.Sized(width, height)
        );
}
