namespace Quib.LocalServer.Collection;

/// <summary>One reward as the client reads it: tokens by their number, or copies of a card or product.</summary>
public sealed record Reward(
    string Name,
    string RewardType,
    int RewardAmount,
    Guid? RewardProductID = null,
    object? RewardDescription = null
)
{
    /// <summary>The same reward under another name, as a list that counts rewards by name expects it.</summary>
    public Reward Named(string name) => this with { Name = name };

    /// <summary>
    /// Pays rewards into an account: tokens to its wallet, up to their cap, and every other reward as copies of its product that
    /// cannot be traded. Returns the copies added, of which the caller tells the client.
    /// </summary>
    public static List<Item> Pay(Server server, Guid account, IEnumerable<Reward> rewards)
    {
        var granted = new List<Item>();
        foreach (var reward in rewards)
        {
            if (reward.RewardType == EndOfGameWire.TokensType)
                server.Service<Wallets>().TryChange(account, AttributeIds.Tokens, reward.RewardAmount);
            else if (reward.RewardProductID is { } product)
                granted.AddRange(
                    server.Service<Inventory>().Grant(account, Enumerable.Repeat(product, reward.RewardAmount), tradable: false)
                );
        }
        return granted;
    }
}
