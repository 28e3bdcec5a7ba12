using jux.quests;

namespace Quib.Client.Tests.features.quests;

/// <summary>The quests dialog narrows to the cards it shows, keeps its header at its edges, and never grows past its built width.</summary>
public sealed class QuestsDialogFitTests : ClientFixture
{
    private const float Full = 1000f;
    private const float Card = 200f;

    [Theory]
    [InlineData(new[] { 2 }, 600f)]
    [InlineData(new[] { 1 }, 600f)]
    [InlineData(new[] { 6 }, Full)]
    [InlineData(new[] { 2, 3 }, 800f)]
    [InlineData(new[] { 2, 4, 3 }, 800f)]
    public void The_frame_and_the_header_follow_the_number_of_cards(int[] counts, float width)
    {
        var (frame, shadow, title, end) = (piece(Full), piece(Full + 40f), piece(300f), piece(100f));
        title.Transform.LocalPosition = new(-Full / 2f + 150f, 0f, 0f);
        end.Transform.LocalPosition = new(Full / 2f - 50f, 0f, -1f);
        var dialog = new SceneObject("Dialog", frame, shadow, title, end)
            .With(new BoxCollider { Size = new(Full, 400f, 0f) })
            .With(
                out QuestsDialogFit fit,
                new QuestsDialogFit
                {
                    Frame = frame.Transform,
                    Shadow = shadow.Transform,
                    Title = title.Transform,
                    HeaderEnd = end.Transform,
                    FullWidth = Full,
                    CardRoom = Card,
                    Capacity = 4,
                    FewestCards = 2,
                }
            );

        foreach (var count in counts)
            fit.Fit(count);

        Assert.Equal(width, frame.Transform.LocalScale.X, 0.01f);
        Assert.Equal(width + 40f, shadow.Transform.LocalScale.X, 0.01f);
        Assert.Equal(width, dialog.GetComponent<BoxCollider>()!.Size.X, 0.01f);
        Assert.Equal(-width / 2f + 150f, title.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(width / 2f - 50f, end.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(-1f, end.Transform.LocalPosition.Z);
    }

    private static SceneObject piece(float width) => new SceneObject("Piece").Scaled(width, 50f);
}
