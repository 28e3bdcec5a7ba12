namespace jux.collection;

/// <summary>The tabs of the collection.</summary>
public enum CollectionDataType
{
    Vexling,
    Trainer,
    Energy,
    Packs,
    GameplayItem,
    Avatars,
}

/// <summary>Filed just before going to the collection, to open it on a tab and a product.</summary>
public sealed class GoToCollectionModel(CollectionDataType tab, ArchetypeComponent? selectedProduct) : NamedModel(Name)
{
    public const string Name = "GoToCollectionModel";

    public CollectionDataType Tab => tab;
    public ArchetypeComponent? SelectedProduct => selectedProduct;
}
