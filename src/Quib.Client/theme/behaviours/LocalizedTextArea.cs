namespace jux.theme;

/// <summary>Fills a text area from a text key, and again whenever the texts change.</summary>
public sealed class LocalizedTextArea : Localizer
{
    [Authored, TextKey]
    public string Key = null!;

    /// <summary>
    /// When above 0, the widest that the text's lines may be: the area narrows within it until its lines are of about one length
    /// (<see cref="BalancedLines"/>), for a sentence that stands alone in the middle of its room.
    /// </summary>
    [Authored]
    public float BalancedWithin;

    /// <summary>What the text's places hold, such as a count; none for a text without places.</summary>
    public object?[]? Arguments { get; set; }

    private (ILocalizer Source, ulong Version, string Key, float BalancedWithin, object?[]? Arguments) shown;

    public override void Localize()
    {
        shown = (L.Localizer, L.Version, Key, BalancedWithin, Arguments);
        var area = RequireComponent<JuxFTPTextArea>();
        area.Text = L.LT(Key, Arguments);
        if (BalancedWithin > 0f)
            area.MaxWidth = BalancedLines.Width(area, area.Text, BalancedWithin);
    }

    protected override void OnCreate() => Localize();

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version, Key, BalancedWithin, Arguments))
            Localize();
    }
}
