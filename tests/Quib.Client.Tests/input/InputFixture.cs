/*
 * Gives input tests a spawned GameInput, a camera, shorthand for building events, and a log of
 * what listeners hear. A test posts events through Send or Strike, which advance one frame per
 * event, and handlers or note write to Heard. AssertHeard then checks the log and empties it for
 * the next stage.
 */
namespace Quib.Client.Tests.input;

/// <summary>The game's input set-up, and a camera for which a world unit is a pixel.</summary>
public abstract class InputFixture : ClientFixture
{
    protected InputFixture()
    {
        GameInput.Build().Surviving().Spawn();
        // OrthographicSize is half the view's height, so half the screen height makes one unit one
        // pixel; centring the camera puts world (0, 0) at the screen's corner.
        var camera = new Camera { Orthographic = true, OrthographicSize = Screen.Height / 2f };
        new SceneObject("Camera").At(Screen.Width / 2f, Screen.Height / 2f, -10f).With(camera).Surviving().Spawn();
        View = camera;
        Step();
    }

    protected Camera View { get; }

    protected List<string> Heard { get; } = [];

    /// <summary>A square of 100 pixels.</summary>
    protected static SceneObject Box(string name, float x, float y) =>
        new SceneObject(name).At(x, y).With(new BoxCollider { Size = new(100f, 100f, 0f) });

    /// <summary>Posts each event in a frame of its own.</summary>
    protected void Send(params InputEvent[] events)
    {
        foreach (var each in events)
        {
            InputQueue.Post(each);
            Step();
        }
    }

    protected static InputEvent To(float x, float y) => new MouseMoved(new(x, y));

    protected static InputEvent Down => new MouseButtonChanged(MouseButton.Left, true);

    protected static InputEvent Up => new MouseButtonChanged(MouseButton.Left, false);

    protected static InputEvent Finger(int id, TouchPhase phase, float x, float y) => new TouchChanged(id, phase, new(x, y));

    protected void Strike(Key key) => Send(new KeyChanged(key, true), new KeyChanged(key, false));

    protected void Listen<T>(params object[] sources)
        where T : FHWEvent
    {
        foreach (var source in sources)
            source.AddListener<T>(note);
    }

    /// <summary>
    /// Clears after comparing, so each call covers just what was heard since the last.
    /// </summary>
    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Heard));
        Heard.Clear();
    }

    /// <summary>
    /// Writes source, runtime type without "Event", and a click count if there is one: a
    /// MouseUpEvent from "row" becomes "row.MouseUp". A source that is no Transform leaves a
    /// leading dot, which is trimmed.
    /// </summary>
    private void note(FHWEvent evt) =>
        Heard.Add(
            $"{(evt.Source as Transform)?.Name}.{evt.GetType().Name.Replace("Event", "")}{(evt as ClickedEvent)?.Consecutive}".TrimStart(
                '.'
            )
        );
}
