/*
 * Tests a SegmentedDocumentRenderer, which first measures its lines in a pass that takes time and
 * then keeps text objects only for some of them. The constructor shows a fresh sheet for each
 * test, and Measure has to run before Live, TextData or the layout is read. The Leading and
 * Trailing room of the layout group stands for the lines that are not live, so its expected size
 * is worked out from one line's height and the spacing.
 */
using fhw.core.ui.canvas;

namespace Quib.Client.Tests.ui.documents;

/// <summary>The prompt of a long document, with only the lines near its viewport alive.</summary>
public sealed class DocumentTests : ThemedFixture
{
    private const int LineCount = 120;

    private readonly SegmentedDocumentRenderer renderer;

    public DocumentTests() =>
        renderer = Show(CanvasKit.Sheet(DocumentTemplates.Build())).GetComponentInChildren<SegmentedDocumentRenderer>()!;

    private static string[] Numbered(int count) => [.. Enumerable.Range(0, count).Select(line => $"Line {line}")];

    private string[] Live() => [.. renderer.Items.Select(text => text.Text)];

    private void Measure(IReadOnlyList<string> lines)
    {
        var measuring = renderer.Initialize(lines);
        StepUntil(() => measuring.IsDone, 5f, "the measuring pass");
        Step();
    }

    [Fact]
    public void Only_the_lines_near_the_top_are_live_and_the_room_below_stands_for_the_rest()
    {
        Measure(Numbered(LineCount));

        var live = Live();
        // At most 30 of the 120 lines may be live, or the renderer would be building far more than
        // the viewport shows.
        Assert.InRange(live.Length, 2, LineCount / 4);
        Assert.Equal(Numbered(live.Length), live);
        Assert.Equal(LineCount, renderer.TextData.Count);
        var layout = renderer.documentLayoutGroup;
        Assert.Equal(0f, layout.Leading);
        var height = renderer.TextData[0].MinHeight;
        Assert.True(height > 0f);
        var hidden = LineCount - live.Length;
        // A room for n hidden lines holds n heights but only n - 1 gaps, cut to a whole number:
        // with 20 live lines it is 100 heights and 99 spacings.
        Assert.Equal((int)(hidden * height + (hidden - 1) * layout.Spacing), layout.Trailing);
    }

    [Fact]
    public void Scrolling_to_the_bottom_makes_the_last_lines_live_and_the_room_above_carries_all_lines_before_them()
    {
        Measure(Numbered(LineCount));
        var contentHeight = renderer.body.Size.Y;

        // The scrollbar runs from the bottom up, so 0 is the end of the document.
        renderer.scrollbar.Value = 0f;
        Step(2);

        var live = Live();
        Assert.Equal($"Line {LineCount - 1}", live[^1]);
        var first = LineCount - live.Length;
        Assert.Equal($"Line {first}", live[0]);
        var layout = renderer.documentLayoutGroup;
        var height = renderer.TextData[0].MinHeight;
        Assert.Equal((int)(first * height + (first - 1) * layout.Spacing), layout.Leading);
        Assert.Equal(0f, layout.Trailing);
        // The rooms are cut to whole numbers, so the content height may differ by up to one unit.
        Assert.Equal(contentHeight, renderer.body.Size.Y, 1f);
    }

    [Fact]
    public void A_one_line_document_keeps_its_line_live_wherever_it_is_scrolled()
    {
        Measure(["Only this"]);

        renderer.scrollbar.Value = 0.3f;
        Step();

        Assert.Equal(["Only this"], Live());
    }

    [Fact]
    public void An_empty_document_shows_no_line_and_takes_no_scrolling()
    {
        // Lines are measured first so that the empty document has something to clear away.
        Measure(Numbered(3));

        Measure([]);
        renderer.scrollbar.Value = 0.5f;
        Step();

        Assert.Empty(Live());
        Assert.Empty(renderer.TextData);
    }

    [Fact]
    public void On_a_small_device_a_line_over_two_thousand_characters_is_measured_alone_and_wraps()
    {
        renderer.minimizeMemoryUsage = true;
        // 600 words of 4 letters and the 599 spaces between them make 2999 characters.
        var longLine = string.Join(' ', Enumerable.Repeat("fern", 600));
        Measure(["Short", longLine, "Short again"]);

        var heights = renderer.TextData.Select(line => line.MinHeight).ToArray();
        Assert.Equal(heights[0], heights[2]);
        Assert.True(heights[1] > 10f * heights[0]);
    }

    [Fact]
    public void Measuring_again_stops_the_pass_under_way_and_leaves_none_of_its_lines_behind()
    {
        renderer.Initialize(Numbered(LineCount));
        Assert.True(renderer.IsMeasuring);

        Measure(Numbered(3));

        Assert.Equal(Numbered(3), Live());
        // Looks at the body's own children, since a line left by the stopped pass could stay in
        // the scene without being among the renderer's Items.
        var lines = renderer.body.SceneObject.Children.Where(child => child.Name == "Line" && child.ActiveSelf);
        Assert.Equal(3, lines.Count());
    }
}
