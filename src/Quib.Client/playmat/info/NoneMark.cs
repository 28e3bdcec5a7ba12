namespace jux.playmat;

/// <summary>
/// Stands in a value's place while the value is empty, so that a line of the card info window whose card has none of it, as a
/// creature without a resistance, reads as none rather than as a value missing.
/// </summary>
public sealed class NoneMark : Behaviour
{
    [Authored]
    public JuxFTPTextArea Value = null!;

    [Authored]
    public SceneObject Mark = null!;

    protected override void OnLateFrame()
    {
        var none = string.IsNullOrEmpty(Value.Text);
        if (Mark.ActiveSelf != none)
            Mark.SetActive(none);
    }
}
