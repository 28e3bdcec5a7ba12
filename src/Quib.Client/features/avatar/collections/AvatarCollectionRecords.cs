namespace jux.avatar;

/// <summary>What the outfits dialog is opened with: the builder that it dresses, and the looks of its two kinds of tile.</summary>
public sealed class AvatarCollectionsDialogModel(AvatarBuilderController builder) : NamedModel(DefaultName)
{
    public const string DefaultName = "AvatarCollectionsDialogModel";

    public AvatarBuilderController BuilderController { get; } = builder;
}

/// <summary>One outfit and how much of it the player owns, 0 to 1.</summary>
public sealed record AvatarCollectionEntry(string collectionName, float percentage);

/// <summary>One item of an outfit and whether the player owns it.</summary>
public sealed record AvatarCollectionPieceEntry(Guid item, bool isOwned);
