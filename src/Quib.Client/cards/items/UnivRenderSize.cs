namespace jux.cards.items;

/// <summary>The three sizes in which an item and its small panels are drawn.</summary>
public enum UnivRenderSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
