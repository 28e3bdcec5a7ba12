/*
 * Mirrors text, colour and visibility onto a text area through the bindings made in OnCreate. The
 * template's colour is kept in designColor and put back at the start, so a colour that is to last
 * must be set after OnStart.
 */
namespace fhw.core.fui;

/// <summary>A text area as a control. It starts in the colour of its template, whatever was set before.</summary>
public class FuiLabel : FuiControl
{
    public const string TemplatePath = "Controls/Label";

    [Authored(Optional = true)]
    public JuxFTPTextArea TextArea = null!;

    [NotCopied]
    public readonly Prop<string?> Text = new();

    [NotCopied]
    public readonly Prop<Color> TextColor = new();

    private Color designColor;

    public static FuiLabel Create(Transform? parent = null, Vector3? localPosition = null) =>
        TypedTemplateFactory<FuiLabel>.Create(TemplatePath, parent, localPosition);

    public void Init(string? text, Color? color = null, bool visible = true)
    {
        // Null keeps the earlier text; an empty string clears it.
        if (text is not null)
            Text.SetValue(text);
        if (color is { } given)
            TextColor.SetValue(given);
        Visible.SetValue(visible);
        // Announces the values again, so that the text area also gets those that Init left alone.
        PropUtil.RaiseAllValueChange(this);
    }

    protected override void OnCreate()
    {
        TextArea ??= RequireComponent<JuxFTPTextArea>();
        // Read before anything is bound, while the text area still has its template's colour.
        TextColor.SetValueSilently(designColor = TextArea.Color);
        bind(Text, text => TextArea.Text = text ?? "");
        bind(TextColor, color => TextArea.Color = color);
        bind(Visible, visible => TextArea.Enabled = visible);
    }

    protected override void OnStart()
    {
        TextColor.SetValueSilently(designColor);
        base.OnStart();
    }
}
