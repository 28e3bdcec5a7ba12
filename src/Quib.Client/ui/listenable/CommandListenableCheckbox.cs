/*
 * Sends each change of state through SetChecked, so that the flag, the visible mark and
 * StartChecked agree.
 */
namespace jux.ui;

/// <summary>A check box whose state a command reads.</summary>
public sealed class CommandListenableCheckbox : CommandListenableUIElement
{
    [Authored]
    public Widget Checkmark = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    /// <summary>Follows every later change too.</summary>
    [Authored]
    public bool StartChecked;

    [NotCopied]
    public bool Checked { get; private set; }

    [NotCopied]
    public string Text => Label.Text ?? "";

    public void SetChecked(bool value) => Checkmark.Enabled = StartChecked = Checked = value;

    public void SetText(string text) => Label.Text = text;

    /// <summary>
    /// Since SetChecked overwrites StartChecked, this restores the latest state set, not the
    /// authored one, unless StartChecked was assigned in between.
    /// </summary>
    public void ResetCheckbox() => SetChecked(StartChecked);

    public override void ReceiveClick() => SetChecked(!Checked);

    protected override void OnStart() => ResetCheckbox();
}
