namespace Quib.LocalServer.Commerce;

/// <summary>How often each product has been bought, for the shop's list of the most popular.</summary>
[Table("sales", "product TEXT PRIMARY KEY, sold INT NOT NULL")]
public sealed class Sales(Server server)
{
    private const int Shown = 6;

    public void Record(IEnumerable<Guid> products)
    {
        foreach (var product in products)
            server.Store.Execute("INSERT INTO sales VALUES ($1, 1) ON CONFLICT(product) DO UPDATE SET sold = sold + 1", product);
    }

    public List<Guid> MostSold() =>
        server.Store.Query("SELECT product FROM sales ORDER BY sold DESC, product LIMIT $1", row => row.GetGuid(0), Shown);
}
