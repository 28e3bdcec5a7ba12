namespace fhw.core.layout;

/// <summary>Works out a pose for each of a list of boxes. Whoever owns the items moves them.</summary>
public interface ILayout : IVersionedModel
{
    IVersionedList<Bounds> Items { get; }

    /// <summary>One for each item, in the same order.</summary>
    IReadOnlyList<LocalTransform> Transforms { get; }

    /// <summary>Changes nothing when the boxes are the same as before.</summary>
    void SetItems(IList<Bounds>? boxes);

    void SetItems(IEnumerable<Bounds>? boxes);

    /// <summary>Counts as a change even when the boxes are the same as before.</summary>
    void SetItems(IEnumerable<MonoBounds?>? components);

    void ClearItems();

    /// <summary>The box around the arranged items, in the layout's own space.</summary>
    Bounds GetEncapsulatingBounds();
}
