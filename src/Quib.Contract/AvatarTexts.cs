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

    /// <summary>An avatar item's rarity key is the member name of its rarity between these two, which the client takes away.</summary>
    public const string RarityKeyPrefix = "avatar.rarity.";
    public const string RarityKeySuffix = ".name";
}
