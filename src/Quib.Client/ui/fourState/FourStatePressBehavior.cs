/*
 * Turns press events and the cursor position into the over and down flags of the FourStateButton
 * on the same object. onDown claims one press as activePress, OnFrame refreshes the over flag, and
 * onUp lets go of that press and clicks if isValidUpPress agrees. Subclasses hook in through
 * awake, start and update, which run after the base work of their step.
 */
namespace fhw.core.ui;

/// <summary>Feeds the four-state button beside it from the mouse or a finger, and clicks it on a release over it.</summary>
public class FourStatePressBehavior : Behaviour
{
    protected FourStateButton button = null!;
    protected Press? activePress;

    private InputManager input = null!;

    protected virtual void awake() { }

    protected virtual void start() { }

    protected virtual void update() { }

    protected virtual bool isValidDownPress(Press press) => press.IsPrimaryPress();

    protected virtual bool isValidUpPress(Press press) => press.Current.Contains(Transform);

    protected sealed override void OnCreate()
    {
        this.GetComponentOrThrow(out button);
        awake();
    }

    protected sealed override void OnStart()
    {
        input = InputManager.Find();
        Transform.AddListener<DownEvent>(onDown);
        Transform.AddListener<UpEvent>(onUp);
        start();
    }

    protected sealed override void OnFrame()
    {
        // The cursor comes first; without one the held press is tested, and with neither the
        // button is not over.
        button.SetIsOver((input.Cursor ?? activePress?.Current)?.Contains(Transform) ?? false);
        update();
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<DownEvent>(onDown);
        Transform.RemoveListener<UpEvent>(onUp);
    }

    private void onDown(DownEvent evt)
    {
        if (activePress is not null || !isValidDownPress(evt.Press))
            return;

        activePress = evt.Press;
        button.SetIsDown(true);
    }

    private void onUp(UpEvent evt)
    {
        // Only the press that onDown claimed may release the button, so a second finger changes
        // nothing.
        if (evt.Press != activePress)
            return;

        activePress = null;
        button.SetIsDown(false);
        if (isValidUpPress(evt.Press))
            button.Click(evt.Press);
    }
}
