/*
 * Covers the static and instance helpers of the patch check: verifying and unpacking an archive,
 * making folders, reading version numbers, and finding the client, the updater and the server
 * address. File tests work below Folders.Data and compare relative paths with forward slashes, so
 * the expectations read the same on any system. Where the platform matters, Device.Platform is set
 * before the helper is called.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Quib.Client.Tests.app;

public sealed class CheckForPatchBehaviorTests : ClientFixture
{
    [Theory]
    [InlineData("bin/tool", false, true)]
    [InlineData("bin/tool", true, false)]
    [InlineData("../tool", false, false)]
    public void Only_the_published_archive_unpacks_and_only_inside_its_folder(string entry, bool altered, bool unpacks)
    {
        using var bytes = new MemoryStream();
        // Disposing the archive writes its directory of entries, so the bytes may be read only
        // after this block. That also closes the stream, but ToArray still works on a closed
        // MemoryStream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // A good entry comes ahead of the tested one, which shows that a refused archive
            // leaves nothing behind, not even the entries before the bad one.
            zip.CreateEntry("first");
            zip.CreateEntry(entry);
        }
        // The altered case uses the digest of a single other byte, so isPublished fails and the &&
        // keeps unzipUpdate from running.
        var digest = Convert.ToHexStringLower(SHA256.HashData(altered ? [1] : bytes.ToArray()));
        var folder = Path.Combine(Folders.Data, "patch") + "/";

        var unpacked =
            CheckForPatchBehavior.isPublished(bytes.ToArray(), digest) && CheckForPatchBehavior.unzipUpdate(bytes.ToArray(), folder);

        Assert.Equal((unpacks, unpacks, unpacks), (unpacked, File.Exists(folder + entry), File.Exists(folder + "first")));
        // From the patch folder, "../tool" would land here, directly in the data folder.
        Assert.False(File.Exists(Path.Combine(Folders.Data, "tool")));
    }

    [Fact]
    public void Ensuring_the_folders_of_a_file_creates_no_folder_of_its_name()
    {
        var file = Path.Combine(Folders.Data, "a", "b", "refresher.version");

        CheckForPatchBehavior.ensureFolders(file);

        Assert.Equal((true, false), (Directory.Exists(Path.Combine(Folders.Data, "a", "b")), Directory.Exists(file)));
    }

    /// <summary>
    /// The number counts only when something stands before the last point, so "27" and ".27" both
    /// give -1, as does a part that is no number. A minus sign is parsed along: "3.-2" gives -2, so
    /// a negative result is not always the failure value.
    /// </summary>
    [Theory]
    [InlineData("1.4.27", 27)]
    [InlineData("", -1)]
    [InlineData("27", -1)]
    [InlineData(".27", -1)]
    [InlineData("1.4.x", -1)]
    [InlineData("3.-2", -2)]
    public void A_version_number_is_the_part_after_its_last_point(string version, int number) =>
        Assert.Equal(number, new CheckForPatchBehavior().parseVersionNumber(version));

    // On Windows the client's folder is the one that holds its program, the current one or its parent; elsewhere the current one.
    [Theory]
    [InlineData(PlatformKind.Windows, true, "client/bin")]
    [InlineData(PlatformKind.Windows, false, "client")]
    [InlineData(PlatformKind.Linux, false, "client/bin")]
    [InlineData(PlatformKind.MacOS, false, "client/bin")]
    public void The_clients_folder_is_found_by_its_program_on_windows_only(PlatformKind platform, bool programHere, string expected)
    {
        var running = Path.Combine(Folders.Data, "client", "bin");
        Directory.CreateDirectory(running);
        // Without this file there is no program in either folder, and on Windows the parent is
        // still the answer.
        if (programHere)
            File.WriteAllText(Path.Combine(running, "Quib.exe"), "");
        Device.Platform = platform;

        var folder = CheckForPatchBehavior.clientFolder(running);

        Assert.Equal(expected, Path.GetRelativePath(Folders.Data, folder).Replace('\\', '/'));
    }

    // Only Windows keeps the updater in the client's folder, under a program name of its kind; elsewhere it lives in the data folder.
    [Theory]
    [InlineData(PlatformKind.Windows, "Refresher/refresher.exe", false)]
    [InlineData(PlatformKind.Linux, "Refresher/refresher", true)]
    [InlineData(PlatformKind.MacOS, "Refresher/refresher", true)]
    public void The_updater_lies_in_the_clients_folder_on_windows_and_in_the_data_folder_elsewhere(
        PlatformKind platform,
        string program,
        bool inDataFolder
    )
    {
        Device.Platform = platform;
        var patch = new CheckForPatchBehavior();

        // Returns nothing used here; it fills the two path properties read below.
        patch.getRefresherPath();

        var parent = Path.GetDirectoryName(patch.RefresherLocationPath)!;
        Assert.Equal(program, Path.GetRelativePath(parent, patch.RefresherApplicationPath).Replace('\\', '/'));
        Assert.Equal(inDataFolder, parent == FHWApplication.DataPath);
    }

    /// <summary>
    /// The scheme changes to https and the path stays. Port 39380 becomes 39383, while another
    /// explicit port such as 8080 is kept, and an address that is https already comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("http://docs.example/quib/", "https://docs.example/quib/")]
    [InlineData("http://127.0.0.1:39380/docs", "https://127.0.0.1:39383/docs")]
    [InlineData("http://docs.example:8080/", "https://docs.example:8080/")]
    [InlineData("https://docs.example/", "https://docs.example/")]
    public void The_patch_server_is_asked_over_tls_on_the_matching_port(string address, string secured) =>
        Assert.Equal(secured, CheckForPatchBehavior.secure(address));
}
