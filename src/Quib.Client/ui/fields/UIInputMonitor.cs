/*
 * Copies the text of the FTPInputField on the same object into Text. Typing waits in settle first,
 * a submit goes straight to SubmitText, and SetInputString writes the field and then Text.
 */
namespace jux.ui;

/// <summary>Publishes the text of the field beside it once the typing has settled, or on submit.</summary>
public sealed class UIInputMonitor : Behaviour
{
    [Authored]
    public float SettleTime = 0.1f;

    /// <summary>Otherwise only a submit or an emptied field is published.</summary>
    [Authored]
    public bool AllowAutoSubmit = true;

    [NotCopied]
    public readonly Prop<string> Text = new("");

    private FTPInputField parentInput => RequireComponent<FTPInputField>();

    public void SetInputString(string? newValue)
    {
        parentInput.Text = newValue;
        // Text that equals the placeholder is not published, unless it is empty.
        if (Text.Value != parentInput.Text && (parentInput.Text.Length == 0 || parentInput.Text != parentInput.DefaultText))
            Text.SetValue(parentInput.Text);
    }

    public void SubmitText(bool trimWhitespace)
    {
        if (trimWhitespace)
            parentInput.Text = parentInput.Text.Trim();
        Text.SetValue(parentInput.Text);
    }

    protected override void OnCreate() => SetInputString("");

    private void OnInputChanged()
    {
        // An emptied field gets past this even without AllowAutoSubmit.
        if (Text.Value == parentInput.Text || (!AllowAutoSubmit && parentInput.Text.Length > 0))
            return;

        // Each change restarts the wait: with 0.1 s, changes at 0 and 0.06 publish once, at about
        // 0.16.
        StopAllRoutines();
        StartRoutine(settle());
    }

    private void OnSubmit() => SubmitText(trimWhitespace: true);

    private IEnumerator settle()
    {
        yield return new WaitForSeconds(SettleTime);
        SubmitText(trimWhitespace: false);
    }
}
