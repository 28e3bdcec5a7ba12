using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>Where the trading post's lists stand on its page.</summary>
public sealed class TradePageLayoutTests : ThemedFixture
{
    [Fact]
    public void The_tabs_without_the_search_row_raise_their_heads_and_list_into_its_room_and_end_where_the_public_list_does()
    {
        var page = Templates.Load(ViewTradesDialog.TemplatePath)!;
        SceneObject named(string name) => page.SelfAndDescendants().Single(piece => piece.Name == name);
        (float Top, float Bottom) edges(SceneObject piece) =>
            (piece.Transform.Position.Y + Ui.SizeOf(piece).Y / 2f, piece.Transform.Position.Y - Ui.SizeOf(piece).Y / 2f);
        var search = named("PublicTrades").Children.Single(piece => piece.SelfAndDescendants().Any(part => part.Name == "Search"));
        var (publicList, ownList) = (edges(named("Trades")), edges(named("OwnTrades")));
        var headsOf = (string tab) => named(tab).Children.Single(piece => piece.Name == "Heads").Transform.Position.Y;

        var searchRow = edges(search);
        Assert.Equal(publicList.Bottom, ownList.Bottom, 0.01f);
        Assert.Equal(searchRow.Top - searchRow.Bottom + Space.Small, ownList.Top - publicList.Top, 0.01f);
        Assert.All(
            ["MyTrades", "PrivateTrades", "TradeHistory"],
            tab => Assert.Equal(headsOf("PublicTrades") - publicList.Top, headsOf(tab) - ownList.Top, 0.01f)
        );
    }
}
