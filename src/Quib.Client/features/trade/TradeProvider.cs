namespace jux.trade;

/// <summary>The trade scene's stacks of every card and item at the owned counts, which the create dialog's collection tabs list.</summary>
public sealed class TradeProvider : Behaviour
{
    [Authored]
    public OwnedStacks Stacks = null!;

    /// <summary>The scene's provider; a scene without one is a fault of its builder.</summary>
    public static TradeProvider Find() => Finder.FindOrThrow<TradeProvider>();
}
