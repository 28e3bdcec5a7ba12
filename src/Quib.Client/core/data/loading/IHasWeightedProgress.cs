namespace fhw.core.data;

/// <summary>Work whose progress counts towards a larger whole.</summary>
public interface IHasWeightedProgress : IHasProgress
{
    /// <summary>Its weight within the whole.</summary>
    int Count { get; }
}
