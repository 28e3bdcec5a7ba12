/*
 * Times scrolling through lists of 100 and 100,000 rows, then counts the draw calls and widget
 * refills of a page of 200 buttons that stays still. Run sets up the engine, the graphics context,
 * the typeface and the atlas first, because Button reads the last two from fields. ScrollingFrame
 * builds one list, times it and destroys it, and NumberedRows feeds that list its cells.
 */
using Quib.Engine.Fonts;
using Quib.Engine.Windowing;

namespace Quib.Benchmarks;

/// <summary>The cost of the widget toolkit: a long list against a short one, and a crowded page.</summary>
public sealed class UiBenchmarks : IBenchmark
{
    private const int Layer = 5;
    private const int Buttons = 200;
    private const int Rounds = 5;
    private const float ScrollStep = 17f;

    private static readonly Vector2 ButtonSize = new(120f, 32f);

    private Typeface typeface = null!;
    private SpriteAtlas atlas = null!;

    public string Prefix => "ui";

    public IEnumerable<Figure> Run()
    {
        using var engine = new SteppedEngine();
        using var context = GlContext.Use();
        typeface = new(OutlineFont.Open(File.ReadAllBytes(Path.Combine(Folders.Artifacts!, "../content/fonts/text-regular.ttf")))!);
        atlas = new();
        atlas.Add("button", new Texture(48, 48), new Insets(8f), density: 2f);
        var screen = new RenderTexture(Screen.Width, Screen.Height);

        // In turns, and the best of each, so that other work on the machine does not pass for growth.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Short: ScrollingFrame(engine, 100), Long: ScrollingFrame(engine, 100_000)))
            .ToList();
        // Each minimum is taken on its own, so the two times may come from different rounds.
        var (shortList, longList) = (rounds.Min(round => round.Short), rounds.Min(round => round.Long));

        var page = new SceneObject("Page", Enumerable.Range(0, Buttons).Select(i => Button($"Button {i}"))).At(-540f, 300f);
        WidgetRoot.Build("Screen", Layer, 0f, Color.Black, page.With(new WidgetGrid { CellSize = ButtonSize, MaxPerLine = 10 })).Spawn();
        engine.Step();
        Graphics.DrawFrame(screen);
        // Read after the first drawn frame, so that the page's initial fills are left out and the
        // difference below covers the second frame alone.
        var fills = Widget.FillCount;
        engine.Step();
        Graphics.DrawFrame(screen);
        return
        [
            new("list_growth", longList / shortList, "x"),
            new("list_frame_us", longList, "us"),
            new("draw_calls", Graphics.DrawCalls, "calls"),
            new("resting_rebuilds", Widget.FillCount - fills, "widgets"),
        ];
    }

    /// <summary>Everything in a frame but the graphics card's part, which is the same for any length and would hide a difference.</summary>
    private double ScrollingFrame(SteppedEngine engine, int rows)
    {
        // Button returns the whole object, while the list wants the ListCell added to it, hence
        // the out variable.
        Button("").With(out ListCell cell);
        var list = new ListView { CellTemplates = [cell], CellSize = ButtonSize };
        var view = new SceneObject("List").With(new Panel { ClipSize = new(400f, 640f) }, new NumberedRows { Count = rows }, list);
        var root = WidgetRoot.Build("Screen", Layer, 0f, Color.Black, view).Spawn();
        engine.Step();

        // Both lists swing over the same distance, around their middle.
        var (frame, travel) = (0, rows * ButtonSize.Y - 640f);
        var microseconds = Measure.Microseconds(() =>
        {
            // The offset runs from -850 to 850 units and back in 200 frames. With 100 rows travel
            // is 2,560, so Position moves between about 0.17 and 0.83. The list must be taller
            // than 640 units, or travel is not positive.
            list.Position = 0.5f + (Scalar.PingPong(frame++ % 200 * ScrollStep, 100 * ScrollStep) - 50 * ScrollStep) / travel;
            engine.Step();
            Graphics.Return(Graphics.RecordFrame());
        });
        // Destroyed at once, so that the next list and the button page are not measured with this
        // one still in the scene.
        root.DestroyNow();
        return microseconds;
    }

    private SceneObject Button(string caption)
    {
        // One widget serves as both the visible face and the button's target, so the button acts
        // on the sprite that is shown.
        var face = new SpriteWidget { Atlas = atlas, SpriteName = "button" };
        return new SceneObject(
            "Button",
            new SceneObject("Face").Scaled(ButtonSize.X, ButtonSize.Y).With(face),
            new SceneObject("Caption").Scaled(16f).With(new Label { Typeface = typeface, Text = caption })
        ).With(new BoxCollider { Size = ButtonSize }, new ImageButton { Target = face, NormalSprite = "button" });
    }

    private sealed class NumberedRows : ListDataSource
    {
        public int Count;

        public override int RowCount(ListView list) => Count;

        public override ListCell CellForRow(ListView list, int row)
        {
            var cell = list.Dequeue("Cell");
            // Set on every call, as a dequeued cell may still show another row. Six digits give
            // row 42 the caption "Row 000042", as long as that of row 99,999.
            cell.GetComponentInChildren<Label>()!.Text = $"Row {row:000000}";
            return cell;
        }
    }
}
