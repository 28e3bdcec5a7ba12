namespace fhw.core.input;

/// <summary>The base of the components that a composite input module is made of.</summary>
public abstract class NamedStrategy : CanvasBehaviour, ISearchableStrategy
{
    [Authored]
    public string StrategyName { get; set; } = ISearchableStrategy.DefaultName;
}
