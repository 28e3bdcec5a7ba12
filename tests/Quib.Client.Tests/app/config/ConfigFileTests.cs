/*
 * Checks how configuration text is split into keys and values, first from strings and then from a
 * file on disk.
 */
namespace Quib.Client.Tests.app.config;

public sealed class ConfigFileTests
{
    /// <summary>
    /// In the first row the mark and the outer spaces go, the comment is cut at the hash, and the
    /// second equals sign stays in the value. Keys ignore case and the first of two wins.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF Host = a=b # c \r\n", "a=b # c")]
    [InlineData("host=first\rHOST=second", "first")]
    [InlineData("#host=a\n//host=b\nhost\n=c", null)]
    [InlineData("host=", "")]
    public void A_line_is_split_at_its_first_equals_sign(string contents, string? host) =>
        Assert.Equal(host, ConfigFile.FromFileContents(contents).Get("host"));

    [Fact]
    public void A_file_that_begins_with_a_byte_order_mark_still_finds_its_first_key()
    {
        // A fresh name for each run keeps parallel runs from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"config-{Guid.NewGuid():N}.txt");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "host=local\nport=1"u8]);
        try
        {
            var config = new ConfigFile(path);
            Assert.Equal(("local", "1"), (config.Get("host"), config.Get("port")));
            Assert.Null(new ConfigFile(path + ".missing").Get("host"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
