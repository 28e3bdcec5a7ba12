namespace Quib.Contract;

/// <summary>The keys of the avatar's texts.</summary>
public static class AvatarTexts
{
    public const string ExportedTitle = "avatar.export.title";

    /// <summary>Takes the file's path.</summary>
    public const string ExportedBody = "avatar.export.body";
}
