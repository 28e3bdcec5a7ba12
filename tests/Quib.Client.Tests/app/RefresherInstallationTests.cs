/*
 * Builds a one-entry zip in memory and unpacks it against a SHA-256 digest, expecting either no
 * error and a file on disk, or an error and no file.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Quib.Client.Tests.app;

public sealed class RefresherInstallationTests : ClientFixture
{
    [Theory]
    [InlineData("bin/tool", false, true)]
    [InlineData("bin/tool", true, false)]
    [InlineData("../tool", false, false)]
    public void Only_the_published_archive_unpacks_and_only_inside_its_folder(string entry, bool altered, bool unpacks)
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are read, because the zip directory is
        // written only then.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            zip.CreateEntry(entry);
        var digest = Convert.ToHexStringLower(SHA256.HashData(altered ? [1] : bytes.ToArray()));
        var folder = Path.Combine(Folders.Data, "patch");

        var problem = Record.Exception(() => RefresherInstallation.Unpack(bytes.ToArray(), digest, folder));

        Assert.Equal((unpacks, unpacks), (problem is null, File.Exists(Path.Combine(folder, entry))));
    }
}
