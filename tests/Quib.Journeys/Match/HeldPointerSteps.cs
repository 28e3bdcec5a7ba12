namespace Quib.Journeys.Match;

/// <summary>Steps of a mouse that is held down: pressed on a control, moved a step a frame, and let go.</summary>
public static class HeldPointerSteps
{
    private const int GlideFrames = 12;

    /// <summary>Puts the mouse down on a control and holds it there; gives the point.</summary>
    public static Vector2 Press(this Player player, Target control)
    {
        player.Hover(control);
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: true));
        player.Stage.Step();
        return Mouse.Position;
    }

    /// <summary>Moves the held mouse, a step a frame.</summary>
    public static void Glide(this Player player, Vector2 from, Vector2 to)
    {
        for (var frame = 1; frame <= GlideFrames; frame++)
        {
            InputQueue.Post(new MouseMoved(Vector2.Lerp(from, to, frame / (float)GlideFrames)));
            player.Stage.Step();
        }
    }

    /// <summary>Lets the held mouse go where it is.</summary>
    public static void Release(this Player player)
    {
        InputQueue.Post(new MouseButtonChanged(MouseButton.Left, Down: false));
        player.Stage.Step();
    }
}
