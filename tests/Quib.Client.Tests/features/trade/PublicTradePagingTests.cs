/*
 * Checks how the public list's paging reads the session options, once as a connected server sends
 * them and once from a dictionary filled by hand. The fixture starts the server with values unlike
 * the client's own, so a value that was not read shows up.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The public list's paging as the server's session options set it.</summary>
public sealed class PublicTradePagingTests()
    : ServerFixture(options => options with { TradePageSize = 7, TradeRequestDelay = TimeSpan.FromMilliseconds(250), TradeSoftLimit = 12 })
{
    [Fact]
    public void The_servers_options_set_the_pause_between_pages_the_page_size_and_the_soft_limit()
    {
        var paging = new PublicTradeDataManager();

        paging.ReadSessionOptions(Connect().Options);

        // The pause is kept in seconds, so 250 milliseconds read as 0.25.
        Assert.Equal((0.25f, 7, 12), (paging.TRADE_REQUEST_DELAY, paging.TRADE_REQUESTS_PER_CYCLE, paging.TRADE_REQUESTS_SOFT_LIMIT));
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("soon", "many", "some")]
    [InlineData("-1", "0", "-3")]
    public void Options_missing_unreadable_or_out_of_range_keep_the_pause_page_size_and_soft_limit(
        string? delay,
        string? pageSize,
        string? softLimit
    )
    {
        // A null leaves its key out altogether, which tests a missing option apart from an
        // unreadable one.
        var options = new Dictionary<string, string>();
        void put(string key, string? value)
        {
            if (value is not null)
                options[key] = value;
        }
        put(TradeWire.PublicPagingOptions.RequestDelay, delay);
        put(TradeWire.PageSizeOptions.Public, pageSize);
        put(TradeWire.PublicPagingOptions.SoftLimit, softLimit);
        var paging = new PublicTradeDataManager();

        paging.ReadSessionOptions(options);

        // These are the values a new manager starts with; words, a negative pause, a zero page
        // size and a negative limit each leave them as they were.
        Assert.Equal((0.75f, 300, 50), (paging.TRADE_REQUEST_DELAY, paging.TRADE_REQUESTS_PER_CYCLE, paging.TRADE_REQUESTS_SOFT_LIMIT));
    }
}
