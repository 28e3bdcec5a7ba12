namespace Quib.Client.Tests.features.tutorial;

/// <summary>A guide's callout sizes its bubble to the line it says and keeps its portrait clear of the bubble.</summary>
public sealed class CalloutBubbleTests : ThemedFixture
{
    private static readonly float LineHeight = new TextLook(TypeSize.Body, Palette.Ink).LineHeight;

    public CalloutBubbleTests() => GameText.Start();

    [Theory]
    [InlineData("challenge.league.callout.intro", 2)]
    [InlineData("tutorial.nux.callout.versustype", 3)]
    public void The_bubble_is_as_tall_as_its_lines_with_the_text_under_its_top_and_the_portrait_beside_it(string key, int lines)
    {
        var screen = Show();
        var view = Templates.Load(CalloutTemplates.RightPath)!.Instantiate(screen.Transform).RequireComponent<NUXCalloutView>();
        view.SceneObject.SetActive(true);
        var step = new NUXSpeechStep(key, FteTrainer.Tasni, NUXCharacterEmotions.Default);
        view.Model = new NUXCalloutModel(
            NUXCalloutTypes.LayoutStyle.Right,
            NUXCalloutTypes.AnimationOrigin.Right,
            NUXCalloutTypes.Location.Bot,
            step,
            [],
            "",
            autoAdvance: true
        );
        view.SetupPositions();
        Step(3);

        var bubble = WidgetTools.BoundsOf(view.messageBackground.Transform, view.Transform);
        var box = view.messageLabel.Transform.Parent!;
        var ring = WidgetTools.BoundsOf(view.portraitFrame.Transform, view.Transform);
        var fewer = (3 - lines) * LineHeight;
        Assert.Equal(CalloutTemplates.BubbleHeight - fewer, bubble.Size.Y, 1f);
        // The text's box, of three lines, hangs from the bubble's top as far under it as a full bubble's does.
        var most = MathF.Ceiling(3 * LineHeight);
        var padding = CalloutTemplates.BubbleHeight - most;
        Assert.Equal(bubble.Max.Y - padding / 2f, box.LocalPosition.Y + most / 2f, 1f);
        Assert.True(ring.Min.X - bubble.Max.X >= Space.Small - 0.5f, $"the ring at {ring.Min.X} meets the bubble's edge at {bubble.Max.X}");
    }
}
