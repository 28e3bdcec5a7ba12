using System.Runtime.CompilerServices;

namespace Quib.Journeys.Harness;

/// <summary>
/// Acts as only a person at the keyboard could. A control is given by the text it shows, by its name or by the end of its path, and each
/// action first waits until the control is on the screen, uncovered and at rest. Features add their own steps as extension methods.
/// </summary>
public sealed class Player(Stage stage)
{
    public const float Patience = 30f;

    private const int DragFrames = 12;
    private const int FramesToReact = 2;
    private const float RestingDistance = 0.5f;
    private const float LongestSettling = 2f;

    // Longer than any double-click interval, so that two clicks on one spot stay two.
    private const float PauseBetweenClicks = 0.6f;

    private (Vector2 Point, float Time) lastClick = (default, float.NegativeInfinity);

    public Stage Stage { get; } = stage;

    /// <summary>Puts a built tree on the stage, without the game's start-up or a server.</summary>
    public SceneObject Open(SceneObject scene)
    {
        var live = scene.Spawn();
        Stage.Step(FramesToReact);
        return live;
    }

    /// <summary>Loads a scene by name, without the game's start-up or a server.</summary>
    public void Open(string scene)
    {
        var loading = SceneLoader.Load(scene);
        Stage.StepPast(() => loading.IsDone ? null : $"the scene '{scene}' has not loaded.", Patience);
        Stage.Step(FramesToReact);
    }

    public void Wait(float seconds) => Stage.Step((int)MathF.Ceiling(seconds / FrameLoop.DefaultStep));

    public void WaitUntil(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Stage.StepPast(() => condition() ? null : $"this is still false: {what}", seconds);

    public bool Sees(string control) => Sight.Matching(control).Any(Sight.IsShown);

    /// <summary>Whether the text field of that name has the keyboard, so that keys go to it first.</summary>
    public bool IsTypingIn(string field) =>
        World.FindComponents<FTPInputField>().Any(input => input.SceneObject.Name == field && input.Selected);

    public bool CanClick(Target control) => control.Candidates().Any(target => Sight.Aim(target, out _) is null);

    public SceneObject WaitUntilShown(string control, float seconds = Patience)
    {
        Stage.StepPast(() => Sees(control) ? null : $"'{control}' is not shown.", seconds);
        return Sight.Matching(control).First(Sight.IsShown);
    }

    /// <summary>Waits for a text that contains these words, and gives the whole of it.</summary>
    public string WaitForText(string part, float seconds = Patience)
    {
        string? Found() => Sight.ShownTexts().FirstOrDefault(text => text.Contains(part, StringComparison.OrdinalIgnoreCase));
        Stage.StepPast(() => Found() is null ? $"no text contains '{part}'." : null, seconds);
        return Found()!;
    }

    public void WaitUntilGone(string control, float seconds = Patience) =>
        Stage.StepPast(() => Sees(control) ? $"'{control}' is still shown." : null, seconds);

    public void Hover(Target control) => MoveTo(Reach(control));

    /// <summary>Moves the pointer over some frames onto the control, as a hand does, rather than putting it there in one.</summary>
    public void GlideTo(Target control) => Glide(Mouse.Position, Reach(control));

    /// <summary>Rests the pointer on a point of the screen, counted from the lower left, whatever lies there.</summary>
    public void HoverAt(Vector2 point) => MoveTo(point);

    /// <summary>Waits until the control could be clicked: shown, uncovered, enabled and at rest.</summary>
    public void WaitUntilUsable(Target control) => Reach(control);

    public void Click(Target control, MouseButton button = MouseButton.Left)
    {
        var point = Reach(control);
        if (Vector2.Distance(point, lastClick.Point) < 1f && Clock.RealTime - lastClick.Time < PauseBetweenClicks)
        {
            Wait(PauseBetweenClicks);
            point = Reach(control);
        }
        ClickAt(point, button);
    }

    public void DoubleClick(Target control)
    {
        Click(control);
        ClickAt(lastClick.Point);
    }

    /// <summary>
    /// Moves the pointer onto the control and presses in the same frame, as a quick hand or a scripted pointer does: the game draws
    /// nothing between the move and the press, so what follows the pointer must catch up with it before the press is sampled.
    /// </summary>
    public void ClickOnArrival(Target control) => ClickOnArrival(Reach(control));

    /// <summary>Moves the pointer to a point of the screen, counted from the lower left, and presses there in the same frame.</summary>
    public void ClickOnArrival(Vector2 point)
    {
        Stage.Deliver(new MouseMoved(point));
        Send(new MouseButtonChanged(MouseButton.Left, Down: true), frames: 1);
        Send(new MouseButtonChanged(MouseButton.Left, Down: false));
        lastClick = (point, Clock.RealTime);
    }

    /// <summary>
    /// Presses and lets go so quickly that both reach the game before its next frame, as a click does while frames are slow: no frame
    /// sees the button held.
    /// </summary>
    public void QuickClick(Target control)
    {
        var point = Reach(control);
        Stage.DeliverQuickClick(point, MouseButton.Left);
        Stage.Step(FramesToReact);
        lastClick = (point, Clock.RealTime);
    }

    /// <summary>Clicks whatever is at a point of the screen, counted from the lower left.</summary>
    public void ClickAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        MoveTo(point);
        Send(new MouseButtonChanged(button, Down: true));
        Send(new MouseButtonChanged(button, Down: false));
        lastClick = (point, Clock.RealTime);
    }

    /// <summary>The destination is looked for once the drag has begun, as drop targets often appear only then.</summary>
    public void Drag(Target control, Target destination)
    {
        Carry(control, destination);
        Send(new MouseButtonChanged(MouseButton.Left, Down: false));
    }

    /// <summary>Drags a control over a destination and holds it there, the button still down, until <see cref="Drop"/>.</summary>
    public void Carry(Target control, Target destination)
    {
        var start = Grab(control);
        Glide(start, start + new Vector2(0f, Screen.Height / 20f));
        Vector2? end = null;
        Stage.StepPast(
            () =>
                (end = destination.Candidates().Select(Sight.PointOf).FirstOrDefault(point => point.HasValue)) is null
                    ? $"{destination} is not shown."
                    : null,
            Patience
        );
        Glide(Mouse.Position, end!.Value);
    }

    /// <summary>Lets go of what <see cref="Carry"/> holds.</summary>
    public void Drop() => Send(new MouseButtonChanged(MouseButton.Left, Down: false));

    public void DragBy(Target control, Vector2 pixels)
    {
        var start = Grab(control);
        Glide(start, start + pixels);
        Send(new MouseButtonChanged(MouseButton.Left, Down: false));
    }

    /// <summary>Turns the wheel over a control; negative notches scroll down.</summary>
    public void Scroll(Target control, float notches)
    {
        Hover(control);
        Send(new WheelTurned(notches));
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        Stage.LiteralTexts.Add(text);
        Send(new TextTyped(text));
    }

    public void Type(Target field, string text)
    {
        Click(field);
        Type(text);
    }

    /// <summary>Presses keys together, modifiers first, and lets them go.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
            Send(new KeyChanged(key, Down: true));
        foreach (var key in Enumerable.Reverse(keys))
            Send(new KeyChanged(key, Down: false));
    }

    /// <summary>Holds a key down, a modifier say, while doing something else, and lets it go after.</summary>
    public void WhileHolding(Key key, Action action)
    {
        Send(new KeyChanged(key, Down: true));
        action();
        Send(new KeyChanged(key, Down: false));
    }

    public Texture Screenshot(string step) => Stage.Screenshot(step);

    private Vector2 Reach(Target control)
    {
        Vector2 point = default;
        Vector2? before = null;
        float? reachableSince = null;
        Stage.StepPast(Obstacle, Patience);
        return point;

        string? Obstacle()
        {
            var obstacle = $"nothing shows or is named {control}.";
            foreach (var candidate in control.Candidates())
            {
                if ((obstacle = Sight.Aim(candidate, out point)) is null)
                    break;
            }
            if (obstacle is not null)
                return obstacle;

            // Something that bobs for ever is clicked on the move.
            reachableSince ??= Clock.RealTime;
            var atRest = before is { } last && Vector2.Distance(last, point) < RestingDistance;
            before = point;
            return atRest || Clock.RealTime - reachableSince > LongestSettling ? null : $"{control} is still moving.";
        }
    }

    private Vector2 Grab(Target control)
    {
        Hover(control);
        Send(new MouseButtonChanged(MouseButton.Left, Down: true));
        return Mouse.Position;
    }

    private void Glide(Vector2 from, Vector2 to)
    {
        for (var frame = 1; frame <= DragFrames; frame++)
            Send(new MouseMoved(Vector2.Lerp(from, to, frame / (float)DragFrames)), frames: 1);
        Stage.Step(FramesToReact);
    }

    private void MoveTo(Vector2 point) => Send(new MouseMoved(point));

    private void Send(InputEvent input, int frames = FramesToReact)
    {
        Stage.Deliver(input);
        Stage.Step(frames);
    }
}
