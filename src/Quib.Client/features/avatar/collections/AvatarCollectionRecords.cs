namespace jux.avatar;

/// <summary>What the outfits dialog is opened with: the builder that it dresses, and the looks of its two kinds of tile.</summary>
public sealed class AvatarCollectionsDialogModel(
    AvatarBuilderController builder,
    AvatarCollectionsItemsRenderer? collectionItemsRenderer = null,
    AvatarFullCollectionsRenderer? fullCollectionItemsRenderer = null
) : NamedModel(DefaultName)
{
    public const string DefaultName = "AvatarCollectionsDialogModel";

    public AvatarBuilderController BuilderController { get; } = builder;

    /// <summary>The template of the tile of one item of an outfit, or none for the dialog's own.</summary>
    public AvatarCollectionsItemsRenderer? CollectionItemsRenderer { get; } = collectionItemsRenderer;

    /// <summary>The template of the tile of one outfit, or none for the dialog's own.</summary>
    public AvatarFullCollectionsRenderer? FullCollectionItemsRenderer { get; } = fullCollectionItemsRenderer;

    /// <summary>Makes a carousel of the dialog draw its items from the tile that the model brought, if it brought one.</summary>
    public static void UseTile(Carousel carousel, Component? tile)
    {
        if (tile?.GetComponent<MonoBounds>() is { } bounds)
            carousel.RequireComponent<PooledItemInstantiator>().Template = bounds;
    }
}

/// <summary>One outfit and how much of it the player owns, 0 to 1.</summary>
public sealed record AvatarCollectionEntry(string collectionName, float percentage);

/// <summary>One item of an outfit and whether the player owns it.</summary>
public sealed record AvatarCollectionPieceEntry(Guid item, bool isOwned);
