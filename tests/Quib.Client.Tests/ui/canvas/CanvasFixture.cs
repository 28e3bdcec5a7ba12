/*
 * Gives canvas tests a spawned sheet to put elements on and helpers that feed input through the
 * real queue. A test builds elements with Box or Field, spawns them under the sheet, then posts
 * events with Post or Click, which step the client as they go. Elements go on layer 5, the layer
 * the canvas is built with.
 */
using Quib.Engine.Fonts;

namespace Quib.Client.Tests.ui;

/// <summary>A canvas on its own layer, and the pointer and keyboard events that the tests post to it.</summary>
public abstract class CanvasFixture : ClientFixture
{
    protected readonly Transform sheet;

    protected CanvasFixture()
    {
        sheet = Canvas.Build("Screen", 5, 0f, null, CanvasInput.Build()).Spawn().GetComponentInChildren<Canvas>()!.Transform;
        Step(2);
    }

    protected static Typeface Face() => new(OutlineFont.Open(File.ReadAllBytes(FontFile(new DirectoryInfo(AppContext.BaseDirectory))))!);

    /// <summary>
    /// Climbs from the given folder through its parents until one holds the font. It has no stop of
    /// its own, so the file must exist somewhere above the test's output folder.
    /// </summary>
    protected static string FontFile(DirectoryInfo folder) =>
        Path.Combine(folder.FullName, "content/fonts/text-regular.ttf") is var path && File.Exists(path) ? path : FontFile(folder.Parent!);

    protected InputField Field(params Component[] helpers) => Field(new InputField(), helpers);

    /// <summary>Gives the field its label, caret and highlight, and puts it in the middle of the sheet with its helpers.</summary>
    protected T Field<T>(T field, params Component[] helpers)
        where T : InputField
    {
        // The parts are assigned before the spawn, so the field already has them when it comes to
        // life.
        field.Label = new CanvasText { Typeface = Face() };
        field.Caret = new CanvasImage();
        field.Highlight = new CanvasImage();
        Box(0f, 0f, 200f)
            .Holding(
                new Graphic[] { field.Label, field.Caret, field.Highlight }.Select(part =>
                    new SceneObject("Part").With(RectTransform.Stretched(), part)
                )
            )
            .With([field, .. helpers])
            .OnLayer(5)
            .Spawn(sheet);
        return field;
    }

    protected static SceneObject Box(float x, float y, float size) =>
        new SceneObject("Box").With(new RectTransform { AnchoredPosition = new Vector2(x, y), SizeDelta = Vector2.One * size });

    /// <summary>
    /// Takes pixels from the middle of the screen, not canvas units; multiply by the canvas's scale
    /// factor to match an element's place.
    /// </summary>
    protected static MouseMoved At(float x, float y) => new(Screen.Size / 2f + new Vector2(x, y));

    protected void Click(float x, float y, MouseButton button = MouseButton.Left) =>
        Post(At(x, y), new MouseButtonChanged(button, true), new MouseButtonChanged(button, false));

    protected void Post(params InputEvent[] events)
    {
        // Each event gets its own step, so a press and its release are never handled together.
        foreach (var input in events)
        {
            InputQueue.Post(input);
            Step();
        }
    }
}
