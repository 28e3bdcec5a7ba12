namespace jux.theme;

/// <summary>Fills a toolkit label from a text key, and again whenever the texts change.</summary>
public sealed class LocalizedLabel : LabelLocalizer
{
    private (ILocalizer Source, ulong Version, string Key) shown;

    public override void Localize()
    {
        shown = (L.Localizer, L.Version, Key);
        RequireComponent<Label>().Text = L.LT(Key);
    }

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version, Key))
            Localize();
    }
}
