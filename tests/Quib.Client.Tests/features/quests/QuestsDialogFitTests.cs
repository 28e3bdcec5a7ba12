/*
 * Measures how QuestsDialogFit lays out a dialog assembled from bare scene objects. The dialog
 * helper builds the pieces at full width and one row high, with four cards to a line and a given
 * height limit. A test calls Fit with one or more card counts and reads the sizes and positions
 * straight from the transforms, with no step in between. One group of cases leaves the height
 * unlimited, the other leaves too little for two full rows.
 */
using jux.quests;

namespace Quib.Client.Tests.features.quests;

/// <summary>
/// The quests dialog narrows to the cards it shows, though never so far that its header no longer fits, keeps
/// its header at its edges, never grows past its built width, and grows a row taller, centred, for each
/// further line of cards up to the lines it shows at once; further lines scroll rather than shrink the cards.
/// </summary>
public sealed class QuestsDialogFitTests : ClientFixture
{
    /// <summary>
    /// Four cards of 200 take 800 of this width, which leaves 200 around them: two cards need 400 +
    /// 200 = 600.
    /// </summary>
    private const float Full = 1000f;
    private const float Card = 200f;
    private const float Row = 300f;
    /// <summary>
    /// The height with one row of cards; a further row at full size adds Row, so two make 700.
    /// </summary>
    private const float Tall = 400f;

    /// <summary>
    /// One card would need 400 and is held at the narrowest width, 500. Nine cards make three lines
    /// and thirteen make four, but two lines are shown. Where several counts follow one another the
    /// last one decides: 6 then 3 ends at 600 + 200 = 800 with one row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 600f, 1)]
    [InlineData(new[] { 1 }, 500f, 1)]
    [InlineData(new[] { 4 }, Full, 1)]
    [InlineData(new[] { 5 }, Full, 2)]
    [InlineData(new[] { 6 }, Full, 2)]
    [InlineData(new[] { 9 }, Full, 2)]
    [InlineData(new[] { 13 }, Full, 2)]
    [InlineData(new[] { 6, 3 }, 800f, 1)]
    [InlineData(new[] { 2, 3 }, 800f, 1)]
    [InlineData(new[] { 2, 4, 3 }, 800f, 1)]
    public void The_frame_and_the_header_follow_the_number_of_cards(int[] counts, float width, int rows)
    {
        // An unlimited height keeps the cards at scale 1 in all these cases.
        var (fit, frame, shadow, title, end, content, cards) = dialog(float.MaxValue);

        foreach (var count in counts)
            fit.Fit(count);

        Assert.Equal(width, frame.Transform.LocalScale.X, 0.01f);
        Assert.Equal(width + 40f, shadow.Transform.LocalScale.X, 0.01f);
        Assert.Equal(width, fit.GetComponent<BoxCollider>()!.Size.X, 0.01f);
        // The title is 300 wide and the header's end 100, so half of each keeps its outer edge on
        // the dialog's edge. At width 600 their centres stand at -150 and 250.
        Assert.Equal(-width / 2f + 150f, title.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(width / 2f - 50f, end.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(-1f, end.Transform.LocalPosition.Z);
        var taller = (rows - 1) * Row;
        Assert.Equal(Tall + taller, frame.Transform.LocalScale.Y, 0.01f);
        Assert.Equal(Tall + taller, fit.GetComponent<BoxCollider>()!.Size.Y, 0.01f);
        // The content starts at 10 and rises by half the growth, so one more row puts it at 160.
        Assert.Equal(10f + taller / 2f, content.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(1f, cards.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(6, 2)]
    [InlineData(9, 2)]
    [InlineData(16, 2)]
    [InlineData(3, 1)]
    public void Lines_that_the_window_cannot_hold_draw_the_cards_smaller_and_the_rest_scroll(int count, int shownLines)
    {
        // The limit is 400 + 150 = 550, whereas two full rows need 700. At scale s two rows take
        // 400 + 300 * (2s - 1), which meets 550 at s = 0.75.
        var (fit, frame, _, _, _, _, cards) = dialog(Tall + Row / 2f);

        fit.Fit(count);

        var scale = shownLines == 1 ? 1f : 0.75f;
        Assert.Equal(Tall + Row * (shownLines * scale - 1f), frame.Transform.LocalScale.Y, 0.01f);
        Assert.Equal(scale, cards.Transform.LocalScale.X, 0.001f);
        Assert.Equal(scale, cards.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(scale, fit.ScaleFor(shownLines), 0.001f);
    }

    [Fact]
    public void Fewer_lines_give_the_cards_their_size_back()
    {
        var (fit, frame, _, _, _, _, cards) = dialog(Tall + Row / 2f);

        // Twelve cards first shrink the rows to 0.75; the second call must work from the built
        // sizes, not from the shrunken ones.
        fit.Fit(12);
        fit.Fit(3);

        Assert.Equal(Tall, frame.Transform.LocalScale.Y, 0.01f);
        Assert.Equal(1f, cards.Transform.LocalScale.X);
    }

    private static (QuestsDialogFit, SceneObject, SceneObject, SceneObject, SceneObject, SceneObject, SceneObject) dialog(float most)
    {
        var (frame, shadow, title, end) = (piece(Full), piece(Full + 40f), piece(300f), piece(100f));
        // Pieces are built 50 high, so the frame gets its height separately.
        frame.Transform.LocalScale = frame.Transform.LocalScale with { Y = Tall };
        var cards = new SceneObject("Cards");
        var content = new SceneObject("Content", cards).At(0f, 10f);
        title.Transform.LocalPosition = new(-Full / 2f + 150f, 0f, 0f);
        end.Transform.LocalPosition = new(Full / 2f - 50f, 0f, -1f);
        _ = new SceneObject("Dialog", frame, shadow, title, end, content)
            .With(new BoxCollider { Size = new(Full, Tall, 0f) })
            .With(
                out QuestsDialogFit fit,
                new QuestsDialogFit
                {
                    Frame = frame.Transform,
                    Shadow = shadow.Transform,
                    Title = title.Transform,
                    HeaderEnd = end.Transform,
                    Content = content.Transform,
                    Cards = cards.Transform,
                    MostHeight = most,
                    FullWidth = Full,
                    CardRoom = Card,
                    RowRoom = Row,
                    Capacity = 4,
                    NarrowestWidth = 500f,
                }
            );
        return (fit, frame, shadow, title, end, content, cards);
    }

    /// <summary>
    /// The size is stored as the local scale, which is why the tests read widths and heights from
    /// LocalScale.
    /// </summary>
    private static SceneObject piece(float width) => new SceneObject("Piece").Scaled(width, 50f);
}
