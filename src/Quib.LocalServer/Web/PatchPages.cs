/*
 * Serves one optional release, taken from the server's options on each request; without it all
 * three pages answer 404. The manifest gives versions and a link to the archive page on the same
 * host, and the digest page gives the SHA-256 by which a download can be checked. Windows and Mac
 * entries carry the same values.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;

namespace Quib.LocalServer.Web;

/// <summary>The patch server of desktop clients: the manifest, the updater's archive and, over TLS only, its digest.</summary>
internal static class PatchPages
{
    [Serves("GET", PatchWire.ManifestPath)]
    private static Task Manifest(Server server, HttpContext context)
    {
        if (server.Options.Patch is not { } release)
            return NotPublished(context);

        var link = $"{context.Request.Scheme}://{context.Request.Host}/{PatchWire.ArchivePath}";
        return context.Response.WriteAsJsonAsync(
            new Dictionary<string, object>
            {
                [PatchWire.LatestWindowsPatcherVersion] = release.RefresherVersion,
                [PatchWire.LatestMacPatcherVersion] = release.RefresherVersion,
                [PatchWire.LatestWindowsClientVersion] = release.ClientVersion,
                [PatchWire.LatestMacClientVersion] = release.ClientVersion,
                [PatchWire.WindowsPatcherDownloadLink] = link,
                [PatchWire.MacPatcherDownloadLink] = link,
            }
        );
    }

    [Serves("GET", PatchWire.ArchivePath)]
    private static Task Archive(Server server, HttpContext context)
    {
        if (server.Options.Patch is not { } release)
            return NotPublished(context);

        var bytes = release.Archive.ToArray();
        // ToArray made a copy, so the flip spoils this answer alone and leaves the release intact:
        // a last byte of 0x06 goes out as 0xF9. An empty archive has no last byte to index.
        if (release.Altered && bytes.Length > 0)
            bytes[^1] ^= 0xFF;
        context.Response.ContentType = "application/zip";
        return context.Response.Body.WriteAsync(bytes).AsTask();
    }

    [Serves("GET", PatchWire.DigestPath)]
    private static Task Digest(Server server, HttpContext context)
    {
        if (server.Options.Patch is not { } release)
            return NotPublished(context);
        // The release is checked first, so plain HTTP gets 403 only when there is a digest to
        // withhold.
        if (!context.Request.IsHttps)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return Task.CompletedTask;
        }

        // Hashes the release's own bytes, not those sent, so an altered archive does not match its
        // digest of 64 lowercase hex digits.
        return context.Response.WriteAsync(Convert.ToHexStringLower(SHA256.HashData(release.Archive)));
    }

    private static Task NotPublished(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
