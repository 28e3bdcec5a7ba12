/*
 * Passes a click on to the field as a submit, and switches the ImageButton beside it from the
 * field's change and submit events, which are subscribed in OnStart and dropped in OnDestroyed.
 */
namespace jux.ui;

/// <summary>A field's submit button: enabled while there is enough text, and empties the field after each submit.</summary>
public sealed class InputFieldImageButtonComponent : Behaviour
{
    [Authored]
    public FTPInputField Input = null!;

    [Authored]
    public int MinCharacters = 1;

    protected override void OnStart()
    {
        Input.OnSubmit += Submit;
        Input.OnChange += Change;
        RequireComponent<ImageButton>().IsEnabled = false;
    }

    protected override void OnDestroyed()
    {
        Input.OnSubmit -= Submit;
        Input.OnChange -= Change;
    }

    private void OnClick() => Input.SubmitByButton();

    /// <summary>
    /// With MinCharacters at 3, "ab" gives 2 &gt;= 3, so the button goes off.
    /// </summary>
    private void Change(string newText) => RequireComponent<ImageButton>().IsEnabled = newText.Length >= MinCharacters;

    private void Submit(string text, FTPInputField? source)
    {
        Input.Text = "";
        RequireComponent<ImageButton>().IsEnabled = false;
    }
}
