namespace fhw.core.ui.canvas.inputfield;

/// <summary>Gives its object's field the focus back after Enter, for the next line.</summary>
public sealed class ReactivateInputFieldOnEnter : Behaviour
{
    private InputField inputField = null!;

    public void HandleTextSubmitted(string text)
    {
        if (
            inputField.IsSelected
            && (Keyboard.Struck(Key.Return) || Keyboard.Struck(Key.KeypadEnter) || (Device.IsMobile && Keyboard.TypedText.Contains('\n')))
        )
            inputField.Focus();
    }

    protected override void OnStart() => this.GetComponentOrThrow(out inputField).EditEnded.AddListener(HandleTextSubmitted);
}
