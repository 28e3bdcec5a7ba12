/*
 * Empties the text area on creation, so its authored text does not stay until the start, then
 * shows what L.LT gives for LocaleKey.
 */
namespace FreeTypePlugin;

/// <summary>Fills its object's text area from a key.</summary>
public sealed class FreeTypeLocalizer : Localizer
{
    [Authored]
    public string LocaleKey = null!;

    private FreeTypePluginTextArea area => this.GetComponentOrThrow<FreeTypePluginTextArea>();

    public override void Localize() => area.Text = L.LT(LocaleKey);

    protected override void OnCreate() => area.Text = null;

    protected override void OnStart() => Localize();
}
