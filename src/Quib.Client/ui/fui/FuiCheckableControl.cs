namespace fhw.core.fui;

/// <summary>What check boxes and tabs share: a toolkit check box with a button on its object, and a caption.</summary>
public abstract class FuiCheckableControl : FuiControl
{
    [NotCopied]
    public readonly Prop<string?> LabelText = new();

    [NotCopied]
    public readonly Prop<Color> LabelColor = new(Color.Black);

    [NotCopied]
    public new readonly Prop<bool> Enabled = new(true);

    [NotCopied]
    public override bool Active
    {
        get => Enabled;
        set
        {
            Visible.SetValue(value);
            Enabled.SetValue(value);
        }
    }

    protected abstract CheckBox box { get; }

    protected abstract FuiLabel? caption { get; }

    protected abstract void handleStateChange(bool isChecked);

    protected void initCaption(string? text, Color? color)
    {
        LabelText.SetValue(text);
        if (color is { } given)
            LabelColor.SetValue(given);
    }

    protected override void OnCreate()
    {
        // Black would vanish on the theme's grounds, so an unset colour is the caption's own.
        if (LabelColor.Value == Color.Black && caption?.GetComponent<JuxFTPTextArea>() is { } text)
            LabelColor.SetValueSilently(text.Color);

        bind(Visible, visible => SceneObject.SetActive(visible));
        bind(Enabled, enabled => box.Enabled = box.RequireComponent<ButtonBase>().IsEnabled = enabled);
        bind(LabelText, text => caption?.Text.SetValue(text));
        bind(LabelColor, color => caption?.TextColor.SetValue(color));
        box.StateChanged.AddListener(handleStateChange);
    }

    protected override void OnDestroyed()
    {
        box.StateChanged.RemoveListener(handleStateChange);
        base.OnDestroyed();
    }
}
