namespace FreeTypePlugin;

/// <summary>Shows a bound string in its object's text area.</summary>
public sealed class StringFreeTypeRenderer : StringRenderer
{
    public override void Render(string? value) => this.GetComponentOrThrow<FreeTypePluginTextArea>().Text = value;
}
