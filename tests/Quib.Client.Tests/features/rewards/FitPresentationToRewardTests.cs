/*
 * Shows a dialog whose FitPresentationToReward closes the space left by a reward that is lower
 * than a card, then changes the content and checks that the space opens again. The component gets
 * the pieces above and below the picture, the frame, and a height for each picture. After a step
 * it has moved and resized them according to the active picture and, where there is one, the
 * amount's text. The expected numbers follow from the built layout: a picture 200 high in a frame
 * of 400.
 */
namespace Quib.Client.Tests.features.rewards;

public sealed class FitPresentationToRewardTests : ThemedFixture
{
    [Fact]
    public void The_presentation_closes_up_around_a_small_reward_and_opens_again_for_a_card()
    {
        // The card starts inactive, so the coin is the picture that counts. Heights pair with
        // pictures by position: 200 for the card, 80 for the coin.
        var card = new SceneObject("Card").Inactive();
        var coin = new SceneObject("Coin");
        var shown = Ui.Box("Shown", 100f, 200f, card, coin);
        var heading = new SceneObject("Heading").At(0f, 150f);
        var name = new SceneObject("Name").At(0f, -150f);
        var background = Ui.Sprite(Sprites.Dialog, 300f, 400f).Named("Background");
        var dialog = Ui.Box("Dialog", 300f, 400f, background, heading, shown, name)
            .Solid()
            .With(
                out FitPresentationToReward fit,
                new FitPresentationToReward
                {
                    shown = shown,
                    pictures = [card, coin],
                    heights = [200f, 80f],
                    above = [heading],
                    below = [name],
                    frame = [background],
                }
            );
        var screen = Show(dialog);
        Step();
        // The component and its pieces are taken again from the shown screen, so that the
        // assertions read what is on it and not the objects handed to Show.
        fit = screen.GetComponentInChildren<FitPresentationToReward>()!;
        (card, coin, heading, name, background) = (fit.pictures[0], fit.pictures[1], fit.above[0], fit.below[0], fit.frame[0]);

        // The coin takes 80 of the 200 that a card takes: the frame loses 120, and the pieces close in by 60 each.
        Assert.Equal(
            (80f, 90f, -90f, 280f, 280f),
            (
                fit.Height,
                heading.Transform.LocalPosition.Y,
                name.Transform.LocalPosition.Y,
                background.Transform.LocalScale.Y,
                fit.SceneObject.GetComponent<BoxCollider>()!.Size.Y
            )
        );

        // Swapping the active picture is the whole trigger; the next step notices it and returns
        // to the built numbers, so the earlier closing up does not accumulate.
        coin.SetActive(false);
        card.SetActive(true);
        Step();
        Assert.Equal(
            (200f, 150f, -150f, 400f),
            (fit.Height, heading.Transform.LocalPosition.Y, name.Transform.LocalPosition.Y, background.Transform.LocalScale.Y)
        );
    }

    [Fact]
    public void An_amount_that_says_nothing_gives_up_its_line_and_the_name_follows_the_picture()
    {
        var card = new SceneObject("Card").Inactive();
        var pack = new SceneObject("Pack");
        var shown = Ui.Box("Shown", 100f, 200f, card, pack);
        var heading = new SceneObject("Heading").At(0f, 150f);
        // The null text is what makes the amount say nothing. The amount stands 40 above the name,
        // which is the amountRoom given below.
        var amount = Ui.Title(null).Named("Amount").At(0f, -130f).Get(out JuxFTPTextArea amountText);
        var name = new SceneObject("Name").At(0f, -170f);
        var background = Ui.Sprite(Sprites.Dialog, 300f, 400f).Named("Background");
        var dialog = Ui.Box("Dialog", 300f, 400f, background, heading, shown, amount, name)
            .With(
                new FitPresentationToReward
                {
                    shown = shown,
                    pictures = [card, pack],
                    heights = [200f, 80f],
                    above = [heading],
                    below = [amount, name],
                    frame = [background],
                    amount = amountText,
                    amountRoom = 40f,
                }
            );
        var screen = Show(dialog);
        // Lays out the empty amount. The frame loses 120 + 40 and ends at 240, so the heading
        // comes down by 80 to 70 and the name goes up by 80 to -90. The picture moves down by 20,
        // half the amount's line, to stay balanced between them.
        Step();
        var fit = screen.GetComponentInChildren<FitPresentationToReward>()!;
        // Pieces are looked up by name at each call, so Layout reads their current places and can
        // be used before and after a change.
        SceneObject Piece(string named) => fit.SceneObject.FindChild(named)!;
        (float, float, float, float, float) Layout() =>
            (
                Piece("Heading").Transform.LocalPosition.Y,
                fit.shown.Transform.LocalPosition.Y,
                Piece("Amount").Transform.LocalPosition.Y,
                Piece("Name").Transform.LocalPosition.Y,
                Piece("Background").Transform.LocalScale.Y
            );

        // A single pack: the picture loses 120 and the empty amount its 40, so the name stands 30 under the picture, as it stood 30
        // under the amount.
        Assert.Equal((70f, -20f, -90f, -90f, 240f), Layout());

        // Three of them: the amount's line opens again between the picture and the name.
        fit.amount!.Text = "×3";
        Step();
        // With text in the amount only the picture's 120 is lost: the frame is 280, the heading
        // moves by 60 to 90, the amount to -70 and the name to -110, and the picture is back at 0.
        Assert.Equal((90f, 0f, -70f, -110f, 280f), Layout());
    }
}
