namespace Quib.Contract;

/// <summary>The keys of the avatar's texts.</summary>
public static class AvatarTexts
{
    public const string ExportedTitle = "avatar.export.title";

    /// <summary>Takes the file's path.</summary>
    public const string ExportedBody = "avatar.export.body";

    /// <summary>
    /// The collection text of an avatar item that belongs to no outfit. Every other collection text ends in one character
    /// that tells the figures apart, which the outfit filters drop.
    /// </summary>
    public const string NoCollection = "na";

    /// <summary>Ends the collection text of an item for the female figure; the others end in "m".</summary>
    public const string FemaleCollectionMarker = "f";

    /// <summary>An avatar item's rarity key is the member name of its rarity between these two, which the client takes away.</summary>
    public const string RarityKeyPrefix = "avatar.rarity.";
    public const string RarityKeySuffix = ".name";

    /// <summary>The builder's labels, buttons and dialogs.</summary>
    public const string SkinLabel = "avatar.builder.skin";

    public const string NoItemLabel = "avatar.builder.noitem";
    public const string Male = "avatar.builder.male";
    public const string Female = "avatar.builder.female";
    public const string Body = "avatar.builder.body";
    public const string Clothes = "avatar.builder.clothes";
    public const string Random = "avatar.builder.random";
    public const string Save = "avatar.builder.save";
    public const string Export = "avatar.builder.export";
    public const string SavedTitle = "avatar.builder.saved.title";
    public const string SavedBody = "avatar.builder.saved.body";
    public const string UnsavedBody = "avatarCreator.unsavedChangesDialog.body";

    /// <summary>The outfits dialog.</summary>
    public const string Outfits = "avatar.builder.outfits";

    public const string OutfitsTitle = "avatar.collections.title";
    public const string AllOutfits = "avatar.collections.all";
    public const string CompleteOutfits = "avatar.collections.complete.filter";
    public const string IncompleteOutfits = "avatar.collections.incomplete";
    public const string NoOutfits = "avatar.collections.none";
    public const string ChooseOutfit = "avatar.collections.choose";
    public const string GetMore = "avatar.collections.getmore";
    public const string EquipOwned = "avatar.collections.equip";
}
