/*
 * Checks that a change to anything the layout reads takes effect within one frame. Each entry in
 * Cases builds an element, the change to make, a way to read one resulting value, and the value
 * expected afterwards. The single theory spawns the element on a shared canvas, lets it settle,
 * applies the change and steps once. Sizes are read where a fitter is tested and anchored
 * positions where a neighbour should move; y is negative below the top edge.
 */
using Quib.Engine.CanvasUi;
using Quib.Engine.Hosting;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.CanvasUi;

public sealed class CanvasLayoutTests : SteppedEngine
{
    /// <summary>
    /// The values are functions so that a run builds fresh objects. Theory data carries just the
    /// key, which also names the test case.
    /// </summary>
    private static readonly Dictionary<string, Func<Case>> Cases = new()
    {
        ["a size switched on"] = () =>
        {
            var size = new LayoutSize { Preferred = new Vector2(40f, 30f), Enabled = false };
            var element = Box(10f).With(size, new ContentFitter());
            return new Case(element, () => size.Enabled = true, () => SizeOf(element), new Vector2(40f, 30f));
        },
        ["a fitter switched on"] = () =>
        {
            var fitter = new ContentFitter { Enabled = false };
            var element = Box(10f)
                .With(new StackLayout(), fitter)
                .Holding(Box(10f).With(new LayoutSize { Preferred = new Vector2(25f, 25f) }));
            // The fitter takes its size from the row, which in turn takes it from the child's
            // preferred 25 × 25, not from the child's own 10.
            return new Case(element, () => fitter.Enabled = true, () => SizeOf(element), new Vector2(25f, 25f));
        },
        ["a row switched on"] = () =>
        {
            var (row, last) = (new StackLayout { Enabled = false }, Box(10f));
            var element = Box(100f).With(row).Holding(Box(10f), last);
            // The first box fills 0 to 10, so the centre of the second lies at 10 + 5 = 15, and 5
            // below the top.
            return new Case(element, () => row.Enabled = true, () => PlaceOf(last), new Vector2(15f, -5f));
        },
        ["a grid switched on"] = () =>
        {
            var (grid, last) = (
                new CanvasGrid
                {
                    CellSize = new Vector2(20f, 20f),
                    Columns = 2,
                    Enabled = false,
                },
                Box(10f)
            );
            var element = Box(100f).With(grid).Holding(Box(10f), Box(10f), last);
            // With two columns the third box starts the second row: x is half a cell, 10, and y is
            // one cell and a half down, 20 + 10 = 30.
            return new Case(element, () => grid.Enabled = true, () => PlaceOf(last), new Vector2(10f, -30f));
        },
        ["a size that left its element out switched off"] = () =>
        {
            var (aside, last) = (new LayoutSize { IgnoresLayout = true }, Box(10f));
            var element = Box(100f).With(new StackLayout()).Holding(Box(10f).With(aside), last);
            // While the first box is left out, the last one sits at 5. Switching the component off
            // ends the exemption and pushes it to 15.
            return new Case(element, () => aside.Enabled = false, () => PlaceOf(last), new Vector2(15f, -5f));
        },
        ["a size's preferred size changed"] = () =>
        {
            var size = new LayoutSize { Preferred = new Vector2(40f, 30f) };
            var element = Box(10f).With(size, new ContentFitter());
            return new Case(element, () => size.Preferred = new Vector2(60f, 20f), () => SizeOf(element), new Vector2(60f, 20f));
        },
        ["a size's least size raised"] = () =>
        {
            var size = new LayoutSize { Preferred = new Vector2(40f, 30f) };
            var element = Box(10f).With(size, new ContentFitter());
            // The least size wins on both axes, as 50 exceeds the preferred 40 and 30.
            return new Case(element, () => size.Smallest = new Vector2(50f, 50f), () => SizeOf(element), new Vector2(50f, 50f));
        },
        ["a size given a share of a row"] = () =>
        {
            var (size, last) = (new LayoutSize(), Box(10f));
            var element = Box(100f).With(new StackLayout()).Holding(Box(10f).With(size), last);
            // The two boxes leave 100 - 20 = 80 spare. The flexible one takes it all and grows to
            // 90, so the last is centred at 95.
            return new Case(element, () => size.Flexible = Vector2.One, () => PlaceOf(last), new Vector2(95f, -5f));
        },
        ["a size that leaves its element out"] = () =>
        {
            var (aside, last) = (new LayoutSize(), Box(10f));
            var element = Box(100f).With(new StackLayout()).Holding(Box(10f).With(aside), last);
            // The reverse of the switched-off case: the last box moves from 15 to 5.
            return new Case(element, () => aside.IgnoresLayout = true, () => PlaceOf(last), new Vector2(5f, -5f));
        },
        ["another sprite"] = () =>
        {
            var image = new CanvasImage { Sprite = SpriteOf(8f, 8f) };
            var element = Box(10f).With(image, new ContentFitter());
            return new Case(element, () => image.Sprite = SpriteOf(30f, 20f), () => SizeOf(element), new Vector2(30f, 20f));
        },
    };

    private readonly Transform sheet;

    public CanvasLayoutTests()
    {
        // Elements are spawned under the canvas itself, after two frames in which it can settle.
        sheet = Canvas.Build("Screen", 5, 0f, null).Spawn().GetComponentInChildren<Canvas>()!.Transform;
        Step(2);
    }

    public static TheoryData<string> Changes => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_the_layout_reads_is_laid_out_in_the_frame_it_is_made(string change)
    {
        var (element, make, read, after) = Cases[change]();
        element.Spawn(sheet);
        Step(2);
        // Without this check a case would pass even if its change did nothing.
        Assert.NotEqual(after, read());

        make();
        // Exactly one step: a second would hide a layout that lags by a frame.
        Step();

        Assert.Equal(after, read());
    }

    private static SceneObject Box(float size) => new SceneObject("Box").With(new RectTransform { SizeDelta = Vector2.One * size });

    /// <summary>
    /// The preferred size comes from the last argument, not from the 2 × 2 texture.
    /// </summary>
    private static Sprite SpriteOf(float width, float height) => new(new Texture(2, 2), Rect.Unit, new Vector2(width, height));

    private static Vector2 SizeOf(SceneObject element) => element.RequireComponent<RectTransform>().Size;

    private static Vector2 PlaceOf(SceneObject element) => element.RequireComponent<RectTransform>().AnchoredPosition;

    /// <summary>
    /// Read is a function because it is called both before and after the change.
    /// </summary>
    private sealed record Case(SceneObject Element, Action Change, Func<Vector2> Read, Vector2 After);
}
