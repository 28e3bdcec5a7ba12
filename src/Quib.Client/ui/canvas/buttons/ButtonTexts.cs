using jux.render.templates;

namespace fhw.core.ui.canvas.button;

/// <summary>Holds a button's caption for whichever skin is put on it.</summary>
public class ButtonSkinText : Behaviour
{
    [Authored]
    public TextChangeEvent OnTextChanged = new();

    private string? text;

    [Authored(Optional = true)]
    public string? Text
    {
        get => text;
        set => OnTextChanged.Invoke(text = value);
    }

    protected override void OnDestroyed() => OnTextChanged.RemoveAllListeners();

    public sealed class TextChangeEvent : WiredEvent<string?>;
}

/// <summary>A caption given by a text key.</summary>
public sealed class ButtonSkinTextLocalizer : ButtonSkinText
{
    [Authored]
    public string localeKey = "";

    protected override void OnCreate() => Text = null;

    protected override void OnStart() => Text = L.LT(localeKey);
}

/// <summary>The label of a skin, which shows the caption of the button above.</summary>
public sealed class ButtonTextExposer : Behaviour
{
    [Authored]
    public CanvasText label = null!;

    private ButtonSkinText? parent;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Color TextColor
    {
        get => label.Color;
        set => label.Color = value;
    }

    protected override void OnStart()
    {
        if ((parent = GetComponentInParent<ButtonSkinText>()) is null)
            return;
        parent.OnTextChanged.AddListener(show);
        show(parent.Text);
    }

    protected override void OnDestroyed() => parent?.OnTextChanged.RemoveListener(show);

    private void show(string? text) => Text = text ?? "";
}

/// <summary>Has the skin made and colours its caption.</summary>
public sealed class SkinnedButtonTextColorer : Behaviour
{
    [Authored]
    public Color textColor = Color.White;

    protected override void OnStart() =>
        this.GetComponentOrThrow<ITriggeredInstantiator>().Instantiate<ButtonTextExposer>()?.TextColor = textColor;
}
