namespace Quib.Journeys.Match;

/// <summary>
/// Steps of a mouse that is held down: pressed on a control, moved a step a frame, and let go; on the input queue, or on real events
/// where the journey plays on them.
/// </summary>
public static class HeldPointerSteps
{
    private const int GlideFrames = 12;

    /// <summary>Puts the mouse down on a control and holds it there; gives the point.</summary>
    public static Vector2 Press(this Player player, Target control)
    {
        player.Hover(control);
        player.Stage.Deliver(new MouseButtonChanged(MouseButton.Left, Down: true));
        player.Stage.Step();
        return Mouse.Position;
    }

    /// <summary>Moves the held mouse, a step a frame, or a step every <paramref name="pause"/> seconds, as a hand moves it.</summary>
    public static void Glide(this Player player, Vector2 from, Vector2 to, float pause = 0f)
    {
        for (var frame = 1; frame <= GlideFrames; frame++)
        {
            player.Stage.Deliver(new MouseMoved(Vector2.Lerp(from, to, frame / (float)GlideFrames)));
            if (pause > 0f)
                player.Wait(pause);
            else
                player.Stage.Step();
        }
    }

    /// <summary>Lets the held mouse go where it is.</summary>
    public static void Release(this Player player)
    {
        player.Stage.Deliver(new MouseButtonChanged(MouseButton.Left, Down: false));
        player.Stage.Step();
    }
}
