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
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            zip.CreateEntry("first");
            zip.CreateEntry(entry);
        }
        var digest = Convert.ToHexStringLower(SHA256.HashData(altered ? [1] : bytes.ToArray()));
        var folder = Path.Combine(Folders.Data, "patch") + "/";

        var unpacked =
            CheckForPatchBehavior.isPublished(bytes.ToArray(), digest) && CheckForPatchBehavior.unzipUpdate(bytes.ToArray(), folder);

        Assert.Equal((unpacks, unpacks, unpacks), (unpacked, File.Exists(folder + entry), File.Exists(folder + "first")));
        Assert.False(File.Exists(Path.Combine(Folders.Data, "tool")));
    }

    [Fact]
    public void Ensuring_the_folders_of_a_file_creates_no_folder_of_its_name()
    {
        var file = Path.Combine(Folders.Data, "a", "b", "refresher.version");

        CheckForPatchBehavior.ensureFolders(file);

        Assert.Equal((true, false), (Directory.Exists(Path.Combine(Folders.Data, "a", "b")), Directory.Exists(file)));
    }

    [Theory]
    [InlineData("1.4.27", 27)]
    [InlineData("", -1)]
    [InlineData("27", -1)]
    [InlineData(".27", -1)]
    [InlineData("1.4.x", -1)]
    [InlineData("3.-2", -2)]
    public void A_version_number_is_the_part_after_its_last_point(string version, int number) =>
        Assert.Equal(number, new CheckForPatchBehavior().parseVersionNumber(version));
}
