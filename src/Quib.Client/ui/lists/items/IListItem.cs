namespace fhw.core.layout.itemlist;

/// <summary>What shows one datum of an <see cref="ItemList"/>.</summary>
public interface IListItem : ISceneObject
{
    object? Data { get; set; }

    bool Selected { get; set; }

    int Index { get; set; }
}
