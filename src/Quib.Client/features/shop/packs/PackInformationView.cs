namespace jux.shop;

/// <summary>The name of a pack in its information popup, above its set's description, its marquee and its rarity rows.</summary>
public sealed class PackInformationView : Subscriber<SetMarqueeData>
{
    [Authored]
    public JuxFTPTextArea title = null!;

    protected override void modelChanged() => title.Text = data.TryGetOne<NameData>()?.Name ?? "";
}
