namespace Quib.Client.Tests.features.rewards;

public sealed class FitPresentationToRewardTests : ThemedFixture
{
    [Fact]
    public void The_presentation_closes_up_around_a_small_reward_and_opens_again_for_a_card()
    {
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

        coin.SetActive(false);
        card.SetActive(true);
        Step();
        Assert.Equal(
            (200f, 150f, -150f, 400f),
            (fit.Height, heading.Transform.LocalPosition.Y, name.Transform.LocalPosition.Y, background.Transform.LocalScale.Y)
        );
    }
}
