/*
 * Lists every file under three subfolders of the content folder and passes its bytes on unchanged.
 * The bytes are read while listing, as they are also the input by which an asset is known.
 */
namespace Quib.Content.Building.Steps;

/// <summary>Files that are used as they are written: <c>fonts/</c> and <c>resources/</c> are built in, <c>web/</c> is served.</summary>
public sealed class CopiedFilesStep : IContentStep
{
    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            .. Files(sources, "fonts").Select(file => Asset.BuiltIn($"fonts/{file.Name}", () => file.Bytes, file.Bytes)),
            .. Files(sources, "resources").Select(file => Asset.BuiltIn(file.Name, () => file.Bytes, file.Bytes)),
            .. Files(sources, "web").Select(file => Asset.OnWeb(file.Name, () => file.Bytes, file.Bytes)),
        ];

    private static IEnumerable<(string Name, byte[] Bytes)> Files(Sources sources, string subfolder)
    {
        // A missing subfolder counts as empty. Names are relative to it with forward slashes on
        // every platform, so web\a\b.txt becomes a/b.txt.
        var folder = Path.Combine(sources.Folder, subfolder);
        return (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []).Select(path =>
            (Path.GetRelativePath(folder, path).Replace('\\', '/'), File.ReadAllBytes(path))
        );
    }
}
