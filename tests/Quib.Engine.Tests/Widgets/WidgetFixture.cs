/*
 * Gives widget tests a screen, ready-made scene objects and simulated input. A test builds objects
 * with the factory helpers and passes them to Show, which creates Root; the pointer helpers and
 * Pixel need it, since OnScreen scales by its PixelsPerUnit. Input helpers all go through Send,
 * which queues events and then steps the engine. What listeners hear gathers in Heard until
 * AssertHeard compares and empties it.
 */
using Quib.Engine.Fonts;
using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

/// <summary>A screen of widgets and a player's hands. Positions are design units from the middle of the window.</summary>
public abstract class WidgetFixture : SteppedEngine
{
    protected const int Layer = 5;

    protected WidgetFixture()
    {
        // Button and Box refer to these sprites by name. All are plain white, so a box shows
        // exactly the colour given to it.
        foreach (var name in new[] { "flat", "hover", "pressed", "disabled" })
            Atlas.Add(name, Texture.White);
    }

    protected static Typeface Face { get; } = new(OpenFont("text-regular"), OpenFont("text-bold"));

    protected SpriteAtlas Atlas { get; } = new(256);

    /// <summary>
    /// Null until Show has run.
    /// </summary>
    protected WidgetRoot Root { get; private set; } = null!;

    protected List<string> Heard { get; } = [];

    /// <summary>
    /// The font size is given as the object's scale, not as a property of the label.
    /// </summary>
    protected static SceneObject Text(out Label label, string text, float size = 16f, Pivot pivot = Pivot.Center) =>
        new SceneObject("Text")
            .Scaled(size, size)
            .With(
                out label,
                new Label
                {
                    Typeface = Face,
                    Text = text,
                    Pivot = pivot,
                }
            );

    /// <summary>
    /// Has a collider and nothing to draw, so it can be hit but not seen.
    /// </summary>
    protected static SceneObject Target(string name, float x, float y, float z = 0f, float width = 100f, float height = 40f) =>
        new SceneObject(name).At(x, y, z).With(new BoxCollider { Size = new Vector3(width, height) });

    protected static Panel Clipping(float width, float height) => new() { ClipSize = new Vector2(width, height) };

    protected SceneObject Box(out SpriteWidget sprite, float width, float height, Color? color = null) =>
        new SceneObject("Box")
            .Scaled(width, height)
            .With(
                out sprite,
                new SpriteWidget
                {
                    Atlas = Atlas,
                    SpriteName = "flat",
                    Color = color ?? Color.White,
                }
            );

    protected SceneObject Button(out ImageButton button, string name, float x, float y) =>
        Target(name, x, y)
            .Holding(Box(out var face, 100f, 40f), Text(out _, name))
            .With(
                out button,
                new ImageButton
                {
                    Target = face,
                    NormalSprite = "flat",
                    HoverSprite = "hover",
                    PressedSprite = "pressed",
                    DisabledSprite = "disabled",
                }
            );

    protected void Show(params SceneObject[] content)
    {
        Root = WidgetRoot.Build("Screen", Layer, 0f, Color.Black, content).Spawn().RequireComponent<WidgetRoot>();
        // Parks the pointer near the lower left corner, away from content around the middle, so
        // that nothing is hovered at the start. It must follow the assignment of Root, which
        // OnScreen reads.
        MoveTo(-639f, -359f);
    }

    /// <summary>Notes what the objects hear in <see cref="Heard"/>.</summary>
    protected void Listen(params SceneObject[] targets)
    {
        foreach (var target in targets)
            target.AddComponent(new Ear { Heard = Heard });
    }

    protected void AssertHeard(params string[] expected)
    {
        // Compares the whole log, so an unexpected extra line fails too. Clearing it afterwards
        // lets the next call see only what came since.
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    protected void Send(params InputEvent[] events)
    {
        // The events are queued together before the step, so a press and its release can reach the
        // widgets with no frame between them. Separate calls put at least one step between events.
        foreach (var each in events)
            InputQueue.Post(each);
        Step();
    }

    protected Vector2 OnScreen(float x, float y) => Screen.Size / 2f + new Vector2(x, y) * Root.PixelsPerUnit;

    protected void MoveTo(float x, float y) => Send(new MouseMoved(OnScreen(x, y)));

    protected void Hold(bool down) => Send(new MouseButtonChanged(MouseButton.Left, down));

    protected void Click(float x, float y, MouseButton button = MouseButton.Left) =>
        Send(new MouseMoved(OnScreen(x, y)), new MouseButtonChanged(button, true), new MouseButtonChanged(button, false));

    protected void Drag(Vector2 from, Vector2 to, int restFrames = 0)
    {
        MoveTo(from.X, from.Y);
        Hold(true);
        // Each move is a step of its own, so the widgets see a steady speed: 160 units go by at 16
        // a frame. Counting from 1 to 10 makes the last point exactly the target.
        for (var step = 1; step <= 10; step++)
        {
            var point = Vector2.Lerp(from, to, step / 10f);
            MoveTo(point.X, point.Y);
        }
        // Frames without movement before the release, for drags that should end without a throw.
        Step(restFrames);
        Hold(false);
    }

    protected void Strike(Key key, Key modifier = Key.None)
    {
        // The modifier goes down first and comes up last, so that it is held for as long as the
        // key is. Without one, events for Key.None are sent all the same.
        Send(new KeyChanged(modifier, true), new KeyChanged(key, true));
        Send(new KeyChanged(key, false), new KeyChanged(modifier, false));
    }

    protected Color32 Pixel(Texture picture, float x, float y) => picture.GetPixel((int)OnScreen(x, y).X, (int)OnScreen(x, y).Y);

    private static OutlineFont OpenFont(string name) =>
        OutlineFont.Open(File.ReadAllBytes(Path.Combine(Folders.Artifacts!, "..", "content", "fonts", $"{name}.ttf")))!;

    /// <summary>
    /// Writes each message as the object's name and what happened. The handlers are private and
    /// nothing here calls them, so the engine reaches them by name: a renamed handler would fall
    /// silent without a compile error.
    /// </summary>
    private sealed class Ear : Behaviour
    {
        public List<string> Heard = [];

        private void Note(string what) => Heard.Add($"{Name} {what}");

        private void OnHover(bool isOver) => Note(isOver ? "entered" : "left");

        private void OnPress(bool isDown) => Note(isDown ? "pressed" : "released");

        private void OnSelect(bool isSelected) => Note(isSelected ? "selected" : "deselected");

        private void OnTooltip(bool show) => Note(show ? "tooltip on" : "tooltip off");

        /// <summary>
        /// The touch id is read while the click is being delivered, which tells the mouse buttons
        /// and fingers apart.
        /// </summary>
        private void OnClick() => Note($"click {WidgetInput.CurrentTouchId}");

        private void OnRightClick() => Note("right click");

        private void OnDoubleClick() => Note("double click");

        private void OnDrop(SceneObject dropped) => Note($"took {dropped.Name}");

        private void OnScroll(float delta) => Note(delta > 0f ? "wheel up" : "wheel down");

        private void OnInput(string text) => Note($"typed {text}");
    }
}
