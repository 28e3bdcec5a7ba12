namespace jux.ui;

/// <summary>Keeps a field's placeholder in the player's language.</summary>
public sealed class UIInputLabelLocalizer : FollowingLocalizer
{
    [Authored]
    public FTPInputField Input = null!;

    protected override void show(string text) => Input.DefaultText = text;
}
