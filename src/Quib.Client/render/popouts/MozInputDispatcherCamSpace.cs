/*
 * Turns hover and long-press state into paired start and stop calls on the scene's pop-out
 * handler. The listeners only record a long press in a flag; update combines it with the mouse
 * state and acts when the wish to show differs from currentlyMozing. The object passes itself as
 * the source, so the handler can read its data and screen rectangle later.
 */
namespace fhw.core.ui;

/// <summary>Tells the scene's pop-out handler when the pointer hovers its data-bound object, or a finger long-presses it.</summary>
public sealed class MozInputDispatcherCamSpace : Subscriber, IMozSource
{
    private InputManager? input;
    private IMozEventHandler mozHandler = null!;
    private bool longPressed;
    private bool currentlyMozing;

    /// <summary>Kept for the scene's wiring; the pop-out logic does not read it.</summary>
    public Camera? SourceCamera { get; set; }

    public DataComposition? SourceData => Data;

    public ScreenRect GetCurrentScreenRect() => RayUtil.GetLargestVisibleScreenRect(GetComponent<MonoBounds>()!);

    protected override void start()
    {
        input = InputManager.Find();
        mozHandler = Finder.FindOrThrow<IMozEventHandler>();
        if (!input.StillExists())
            throw new Exception($"No input manager for the pop-out source {Name}");
    }

    protected override void onEnable()
    {
        Transform.AddListener<LongPressStartedEvent>(onLongPressStarted);
        Transform.AddListener<LongPressEndedEvent>(onLongPressEnded);
    }

    protected override void onDisable()
    {
        stopMoz();
        Transform.RemoveListener<LongPressStartedEvent>(onLongPressStarted);
        Transform.RemoveListener<LongPressEndedEvent>(onLongPressEnded);
    }

    protected override void update()
    {
        // Hovering counts only while nothing is pressed, whereas a long press counts although its
        // finger is still down.
        var want =
            IsActiveAndEnabled
            && Data is not null
            && input is not null
            && (longPressed || (input.IsMouseOver(Transform) && input.Presses.Count == 0));
        if (want && !currentlyMozing)
            startMoz();
        else if (!want && currentlyMozing)
            stopMoz();
    }

    /// <summary>
    /// A long press with the mouse leaves the flag clear, as does one on an object without data.
    /// </summary>
    private void onLongPressStarted(LongPressStartedEvent pressed) => longPressed = pressed.Press is TouchPress && Data is not null;

    private void onLongPressEnded(LongPressEndedEvent ended) => longPressed = false;

    private void startMoz()
    {
        currentlyMozing = true;
        mozHandler.OnMozStarted(this);
    }

    private void stopMoz()
    {
        // onDisable calls this even when no pop-out is running; the handler must then hear
        // nothing.
        if (!currentlyMozing)
            return;
        currentlyMozing = false;
        mozHandler.OnMozStopped(this);
    }
}
