namespace jux.theme;

/// <summary>Fills a canvas text from a text key, and again whenever the texts or the key change.</summary>
public sealed class LocalizedCanvasText : FollowingLocalizer
{
    protected override void show(string text) => RequireComponent<CanvasText>().Text = text;
}
