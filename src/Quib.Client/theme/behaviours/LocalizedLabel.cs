namespace jux.theme;

/// <summary>Fills a toolkit label from a text key, and again whenever the texts or the key change.</summary>
public sealed class LocalizedLabel : FollowingLocalizer
{
    protected override void show(string text) => RequireComponent<Label>().Text = text;
}
