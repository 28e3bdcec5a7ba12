namespace jux.theme;

/// <summary>Fills a canvas text from a text key, and again whenever the texts change.</summary>
public sealed class LocalizedCanvasText : LabelLocalizer
{
    private (ILocalizer Source, ulong Version, string Key) shown;

    public override void Localize()
    {
        shown = (L.Localizer, L.Version, Key);
        RequireComponent<CanvasText>().Text = L.LT(Key) ?? "";
    }

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version, Key))
            Localize();
    }
}
