namespace fhw.core.input;

/// <summary>
/// An input field that also reports being selected and deselected, and the keyboard's "done", which is Return on a desktop.
/// </summary>
public sealed class MobileKeyboardInputField : InputField
{
    [Authored]
    public bool clearOnSubmit;

    [Authored]
    public WiredEvent OnSelected = new();

    [Authored]
    public WiredEvent OnDeselected = new();

    [Authored]
    public WiredEvent onSubmit = new();

    public override void OnSelect(EventRecord record)
    {
        base.OnSelect(record);
        OnSelected.Invoke();
    }

    public override void OnDeselect(EventRecord record)
    {
        base.OnDeselect(record);
        OnDeselected.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Submitted.AddListener(onKeyboardDone);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        onSubmit.RemoveAllListeners();
    }

    private void onKeyboardDone()
    {
        onSubmit.Invoke();
        if (clearOnSubmit)
            Text = "";
    }
}
