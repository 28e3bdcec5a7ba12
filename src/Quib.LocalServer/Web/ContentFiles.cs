using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;
using Quib.Content.Texts;

namespace Quib.LocalServer.Web;

/// <summary>Serves the built bundles, manifests and images, and the long documents of the content folder.</summary>
internal static class ContentFiles
{
    private const string Documents = "documents";

    private static readonly ContentFolders Folders = ContentFolders.OfCheckout();
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static async Task SendAsync(string path, HttpContext context)
    {
        if (!HttpMethods.IsGet(context.Request.Method) || (FindDocument(path) ?? Find(Folders.Web, WithoutOverride(path))) is not { } file)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentLength = file.Length;
        context.Response.ContentType = ContentTypes.TryGetContentType(path, out var type) ? type : "application/octet-stream";
        await context.Response.SendFileAsync(file, context.RequestAborted);
    }

    // There is one set of bundles, whichever override a client asks for.
    private static string WithoutOverride(string path) =>
        path.Split('/', 3) is [var folder, _, var rest] && $"{folder}/" == BundleWire.LinkFolder ? BundleWire.Folder + rest : path;

    // One text serves every platform, and the English one every locale without its own.
    private static IFileInfo? FindDocument(string path)
    {
        if (path.Split('/') is not [Documents, var folder, var locale, var file] || file.LastIndexOf('_') is not (> 0 and var end))
            return null;

        IFileInfo? In(string language) => Find(Path.Combine(Folders.Source, Documents), $"{folder}/{language}/{file[..end]}.txt");
        return In(locale) ?? In(TextLibrary.English.ToLowerInvariant());
    }

    // The provider finds nothing outside its root, whatever the path.
    private static IFileInfo? Find(string root, string path)
    {
        if (!Directory.Exists(root))
            return null;

        using var files = new PhysicalFileProvider(root);
        return files.GetFileInfo(path) is { Exists: true } file ? file : null;
    }
}
