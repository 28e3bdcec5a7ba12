/*
 * Measures pieces of the trade templates as loaded, so the numbers come from the templates' own
 * layout. The first test compares the heads and lists of the four tabs on the trade page. The
 * second takes both side panels of the trade creation dialog from their factories and checks the
 * count caption against the heading band. Pieces are found by name and comparisons allow 0.01 for
 * float rounding.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>Where the trading post's lists stand on its page.</summary>
public sealed class TradePageLayoutTests : ThemedFixture
{
    [Fact]
    public void The_tabs_without_the_search_row_raise_their_heads_and_list_into_its_room_and_end_where_the_public_list_does()
    {
        var page = Templates.Load(ViewTradesDialog.TemplatePath)!;
        // Single makes a missing name fail here, and a duplicate one too, so a renamed piece shows
        // up as an exception and not as a wrong measure.
        SceneObject named(string name) => page.SelfAndDescendants().Single(piece => piece.Name == name);
        (float Top, float Bottom) edges(SceneObject piece) =>
            (piece.Transform.Position.Y + Ui.SizeOf(piece).Y / 2f, piece.Transform.Position.Y - Ui.SizeOf(piece).Y / 2f);
        // The row has no lookup name of its own here: it is the one direct child of PublicTrades
        // that has the Search piece somewhere inside it.
        var search = named("PublicTrades").Children.Single(piece => piece.SelfAndDescendants().Any(part => part.Name == "Search"));
        var (publicList, ownList) = (edges(named("Trades")), edges(named("OwnTrades")));
        var headsOf = (string tab) => named(tab).Children.Single(piece => piece.Name == "Heads").Transform.Position.Y;

        var searchRow = edges(search);
        Assert.Equal(publicList.Bottom, ownList.Bottom, 0.01f);
        // The own list gains the row's height plus one small gap. With a row 40 high, its top must
        // stand 40 + Space.Small above the public list's top, while the bottoms stay level.
        Assert.Equal(searchRow.Top - searchRow.Bottom + Space.Small, ownList.Top - publicList.Top, 0.01f);
        Assert.All(
            ["MyTrades", "PrivateTrades", "TradeHistory"],
            tab => Assert.Equal(headsOf("PublicTrades") - publicList.Top, headsOf(tab) - ownList.Top, 0.01f)
        );
    }

    [Fact]
    public void Each_side_of_a_new_trade_keeps_its_heading_and_its_count_within_the_margin_of_its_band()
    {
        var dialog = Templates.Load(CreateTradeDialog.TemplatePath)!.GetComponentInChildren<CreateTradeDialog>()!;
        foreach (var factory in new[] { dialog.TopLeftPanelFactory, dialog.TopRightPanelFactory })
        {
            var side = factory.GetTemplate()!;
            SceneObject named(string name) => side.SelfAndDescendants().Single(piece => piece.Name == name);
            var band = WidgetTools.BoundsOf(named("HeaderBackground").Transform, side.Transform);
            var caption = named("Count");
            var size = Ui.SizeOf(caption);
            // The caption's centre is brought into the panel's space, the same space the band's
            // bounds are given in; without that step the two could not be compared.
            var count = new Bounds(side.Transform.InverseTransformPoint(caption.Transform.Position), new Vector3(size.X, size.Y, 0f));

            Assert.True(
                count.Max.X <= band.Max.X - Space.Small + 0.01f,
                $"{side.Name}'s count ends at {count.Max.X}, its band at {band.Max.X}"
            );
            Assert.True(
                count.Min.Y >= band.Min.Y - 0.01f && count.Max.Y <= band.Max.Y + 0.01f,
                $"{side.Name}'s count {count} leaves its band {band}"
            );
        }
    }
}
