/*
 * Unpacks small archives made by archiveOf, driving the command by hand where single steps matter
 * and with Run where only the end counts.
 */
using System.Formats.Tar;

namespace Quib.Client.Tests.content;

public class UnpackTARCommandTests : ClientFixture
{
    private static string target => Path.Combine(Folders.Data, "out");

    [Fact]
    public void Each_step_unpacks_one_entry_and_none_leaves_the_folder()
    {
        var command = new UnpackTARCommand(archiveOf("a/one", "../evil", "two"), target);
        // One MoveNext unpacks "a/one" and stops, which is why "two" can't exist yet.
        command.MoveNext();
        Assert.Equal([1, 2, 3], File.ReadAllBytes($"{target}/a/one"));
        Assert.False(File.Exists($"{target}/two"));

        // Goes on with the same half-run command; the entry that points outside is skipped and
        // "two" still follows.
        Run(command);
        Assert.True(File.Exists($"{target}/two"));
        Assert.False(File.Exists($"{Folders.Data}/evil"));
    }

    [Fact]
    public void Content_that_is_cut_off_fails_the_command()
    {
        var archive = archiveOf("one");
        // A tar header takes 512 bytes, so 514 leaves two of the three content bytes.
        File.WriteAllBytes(archive, File.ReadAllBytes(archive)[..514]);
        Assert.Throws<EndOfStreamException>(() => new UnpackTARCommand(archive, target).MoveNext());
    }

    private static string archiveOf(params string[] names)
    {
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "test.tar");
        using var writer = new TarWriter(File.Create(path));
        foreach (var name in names)
            writer.WriteEntry(new UstarTarEntry(TarEntryType.RegularFile, name) { DataStream = new MemoryStream([1, 2, 3]) });
        return path;
    }
}
