using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The player's hand keeps its cards where they showed while the pointer stays over it, so that a card played from it leaves a gap
/// and the next card is still where the player saw it; once the pointer leaves, the hand closes up and centres again.
/// </summary>
public sealed class HandHoldJourneys
{
    private static readonly JourneyOptions Shots = new() { ScreenFolder = "hand-hold" };

    /// <summary>How far on the screen a card may stand from where it showed and still be taken to keep its place.</summary>
    private const float KeptPixels = 2f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Two_cards_played_one_after_the_other_from_under_the_pointer_leave_the_next_card_where_it_showed(int width, int height) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var (hand, discard) = (board.Entities.Player1Zones.Hand!, board.Entities.Player1Zones.Discard!);
                var swell = World.FindComponent<HandSwell>()!;
                player.Hover("Concede");
                player.Wait(1f);
                var fan = hand.Children.OrderBy(card => CardFrames.FaceOnScreen(card).XMin).ToList();
                var shown = fan.ToDictionary(card => card, CardFrames.FaceOnScreen);
                player.Screenshot($"hand-at-rest-{width}x{height}");

                // Each card is clicked on the strip low on its face where the player saw it, and then leaves the hand as the server
                // plays it; the pointer stays where the click was.
                foreach (var played in fan.Skip(2).Take(2))
                {
                    var place = shown[played];
                    player.ClickAt(new Vector2(place.Center.X, place.YMin + 0.1f * place.Height));
                    player.WaitUntil(() => swell.Swelling == played, 2f);
                    board.Entities.Add(played.EntityID, played.OwningPlayerID, discard.EntityID);
                    player.WaitUntil(() => !hand.Children.Contains(played), 2f);
                    player.Wait(1f);
                    foreach (var card in hand.Children)
                    {
                        var now = CardFrames.FaceOnScreen(card);
                        Assert.True(
                            MathF.Abs(now.Center.X - shown[card].Center.X) < KeptPixels,
                            $"with the pointer over the hand, a card moved from {shown[card]} to {now}"
                        );
                    }
                    player.Screenshot($"hand-after-{fan.IndexOf(played)}-{width}x{height}");
                }

                // Away from the hand, the cards left close the gaps and lie evenly again, their middle where the hand's was; the camera's
                // slant widens the steps a little towards the window's edges, a gap would double one.
                player.Hover("Concede");
                player.Wait(1f);
                var left = hand.Children.Select(CardFrames.FaceOnScreen).OrderBy(box => box.XMin).ToList();
                var steps = left.Zip(left.Skip(1), (a, b) => b.XMin - a.XMin).ToList();
                Assert.True(steps.Max() < 1.2f * steps.Min(), $"the hand did not close up: steps {string.Join(", ", steps)}");
                var middle = (shown.Values.Min(box => box.XMin) + shown.Values.Max(box => box.XMax)) / 2f;
                Assert.Equal(middle, (left[0].XMin + left[^1].XMax) / 2f, KeptPixels);
                player.Screenshot($"hand-closed-up-{width}x{height}");
            },
            Shots.Sized(width, height)
        );
}
