/*
 * Runs the contents command twice against a bare screen and reads what its subscription provider
 * holds afterwards, with no theme deck view present.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The cards of each theme deck, handed to the screen by the server's answer.</summary>
public sealed class ThemeDeckContentsTests : ClientFixture
{
    private static readonly ArchetypeID Deck = new("0d000000-0000-0000-0000-00000000000d");
    private static readonly ArchetypeID Card = new("0c000000-0000-0000-0000-00000000000c");

    [Fact]
    public void The_contents_reach_the_screen_with_no_theme_deck_view_open_and_a_later_answer_replaces_them()
    {
        var screen = WidgetRoot.Build("Screen", 0, 0f, null).With(new SubscriptionProvider()).Spawn();
        var provider = screen.GetComponent<SubscriptionProvider>()!;

        // Two copies first and one copy next, so that merging the answers would show as extra
        // cards.
        Run(new ThemeDeckContentsMapCommand(new ThemeDeckContentsMap { Contents = new() { [Deck] = [Card, Card] } }));
        var first = provider.Data;
        Run(new ThemeDeckContentsMapCommand(new ThemeDeckContentsMap { Contents = new() { [Deck] = [Card] } }));

        var shown = Assert.Single(provider.Data!.GetOne<ThemeDeckContentsData>().DecksWithContents);
        Assert.Equal(Deck, shown.ArchetypeID);
        Assert.Equal([Card], shown.Contents);
        // The second answer must arrive as a new data object, not as a change to the first.
        Assert.NotSame(first, provider.Data);
    }
}
