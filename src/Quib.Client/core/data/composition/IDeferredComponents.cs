namespace fhw.core.data.composition;

/// <summary>Components of a <see cref="DataComposition"/> that are made only once something looks at it.</summary>
public interface IDeferredComponents
{
    void AddTo(DataComposition composition);
}
