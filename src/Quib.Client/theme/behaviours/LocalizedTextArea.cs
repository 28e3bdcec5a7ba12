namespace jux.theme;

/// <summary>Fills a text area from a text key, and again whenever the texts change.</summary>
public sealed class LocalizedTextArea : Localizer
{
    [Authored, TextKey]
    public string Key = null!;

    private (ILocalizer Source, ulong Version, string Key) shown;

    public override void Localize()
    {
        shown = (L.Localizer, L.Version, Key);
        RequireComponent<JuxFTPTextArea>().Text = L.LT(Key);
    }

    protected override void OnCreate() => Localize();

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version, Key))
            Localize();
    }
}
