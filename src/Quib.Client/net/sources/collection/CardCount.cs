namespace fhw.core.collection;

/// <summary>How many copies of a card the player owns.</summary>
public record struct CardCount(int Tradable, int Nontradable)
{
    public readonly int Total => Tradable + Nontradable;

    public readonly int GetCountByTradable(bool isTradable) => isTradable ? Tradable : Nontradable;

    public void SetCountByTradable(bool isTradable, int count) => this = isTradable ? new(count, Nontradable) : new(Tradable, count);
}
