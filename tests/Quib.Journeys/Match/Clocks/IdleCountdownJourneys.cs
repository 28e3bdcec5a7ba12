using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>The seconds that the player has left to act, counted down beside the player's corner over a long hand.</summary>
public sealed class IdleCountdownJourneys
{
    private const int HandLength = 14;

    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void The_countdowns_caption_reads_on_its_own_plate_over_a_long_hand(int width, int height, bool russian) =>
        Journey.Play(
            player =>
            {
                if (russian)
                    player.LaunchInRussian();
                var board = player.OpenScriptedBoard();
                var hand = board.Entities.Player1Zones.Hand!;
                ScriptedBoard.FillWithBasics(board.Entities, hand, HandLength);
                player.Hover("Concede");
                SequenceSteps.Deliver(new SetIdleTimer { playerID = UserModel.User()!.AccountID, inactivityDuration = 12000 });
                var timer = PlaymatProvider.Find().idleTimer;
                player.WaitUntil(() => timer.NearItsEnd && Sight.IsShown(timer.label.SceneObject));
                player.Wait(1f);

                var caption = timer.caption!.GetComponent<JuxFTPTextArea>()!;
                Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' in {caption.MaxWidth}");
                // The words stand whole on a dark plate of their own, so that they read over the light faces of the hand's cards.
                var plate = RayUtil.WidgetScreenRect(Sight.Matching("CaptionPlate").Single(Sight.IsShown).Transform);
                var shown = RayUtil.WidgetScreenRect(caption.Transform);
                // The caption's box is as wide as its room; its words, centred in it, take their own share of that.
                var half = shown.Width * caption.TextSize.X / caption.Size.X / 2f;
                Assert.True(
                    plate.XMin <= shown.Center.X - half && plate.XMax >= shown.Center.X + half,
                    $"'{caption.Text}' at {shown} runs off its plate {plate}"
                );
                Assert.True(
                    plate.YMin <= shown.Center.Y && plate.YMax >= shown.Center.Y,
                    $"'{caption.Text}' at {shown} beside its plate {plate}"
                );
                player.Screenshot($"idle-countdown-{(russian ? "ru" : "en")}");
            },
            new JourneyOptions { ScreenFolder = $"idle-countdown-{width}x{height}" }.Sized(width, height) with
            {
                Variant = $"{width}x{height}-{(russian ? "ru" : "en")}",
            }
        );
}
