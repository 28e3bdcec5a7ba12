/*
 * Manages an updater program on disk in a fixed folder below the given root. An update goes
 * through Unpack into a separate folder, then InstallFrom with that folder, then Start; Version
 * tells beforehand whether one is needed. Nothing is cached, so each property reflects the disk at
 * the time of the call.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;

namespace jux.app;

/// <summary>The updater program in its folder beside the client.</summary>
public sealed class RefresherInstallation(string root)
{
    private const string FolderName = "Refresher";
    private const string VersionFile = "refresher.version";

    private static string programName => OperatingSystem.IsWindows() ? "refresher.exe" : "refresher";

    public string Folder => Path.Combine(root, FolderName);
    public string Program => Path.Combine(Folder, programName);

    /// <summary>-1 when there is no usable installation.</summary>
    public int Version =>
        Path.Combine(Folder, VersionFile) is var file && File.Exists(file) && File.Exists(Program)
            ? ParseVersionNumber(File.ReadAllText(file))
            : -1;

    /// <summary>The number after the last point, or -1.</summary>
    public static int ParseVersionNumber(string version) =>
        version.LastIndexOf('.') is > 0 and var point
        && int.TryParse(version.AsSpan(point + 1), CultureInfo.InvariantCulture, out var number)
            ? number
            : -1;

    /// <summary>Refuses an archive that does not have the SHA-256 digest, or that reaches outside the folder.</summary>
    public static void Unpack(byte[] archive, string digest, string folder)
    {
        // The digest is compared before the archive is opened, so a mismatch throws with nothing
        // written.
        if (!Convert.ToHexString(SHA256.HashData(archive)).Equals(digest.Trim(), StringComparison.OrdinalIgnoreCase))
            throw new InvalidDataException("The archive is not the published one.");

        using var stream = new MemoryStream(archive);
        // ExtractToDirectory itself throws on an entry whose path leads outside the folder.
        ZipFile.ExtractToDirectory(stream, folder, overwriteFiles: true);
    }

    /// <summary>Older clients kept the updater directly beside themselves.</summary>
    public bool DeleteOld()
    {
        // Keeps only the files that exist, so the length tells whether anything was there to
        // delete.
        var old = Array.FindAll([Path.Combine(root, programName), Path.Combine(root, VersionFile)], File.Exists);
        foreach (var file in old)
        {
            // A read-only file could not be deleted on Windows.
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        return old.Length > 0;
    }

    /// <summary>
    /// Overwrites files of the same relative path, creates missing subfolders, and leaves other
    /// installed files alone.
    /// </summary>
    public void InstallFrom(string unpacked)
    {
        foreach (var file in Directory.GetFiles(unpacked, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(unpacked, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Start(params string[] arguments)
    {
        // Adds the owner's execute bit, without which the program cannot be started on Unix.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Program, File.GetUnixFileMode(Program) | UnixFileMode.UserExecute);
        Process.Start(Program, arguments).Dispose();
    }
}
