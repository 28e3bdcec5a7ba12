/*
 * Checks that LocalKeys makes a random key at the first request for a name, stores it under the
 * data folder and returns the same bytes afterwards.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Platform;

namespace Quib.Engine.Tests.Platform;

public sealed class LocalKeysTests : SteppedEngine
{
    [Fact]
    public void A_key_is_made_at_random_once_and_kept_in_its_owner_s_file_apart()
    {
        Assert.False(LocalKeys.Exists("sample"));
        var key = LocalKeys.Get("sample");

        Assert.Equal(LocalKeys.KeyBytes, key.Length);
        Assert.Equal(key, LocalKeys.Get("sample"));
        Assert.Equal(key, File.ReadAllBytes(LocalKeys.PathOf("sample")));
        Assert.NotEqual(key, LocalKeys.Get("other"));
        Assert.Equal(Folders.Data, Path.GetDirectoryName(LocalKeys.PathOf("sample")));
        // GetUnixFileMode throws on Windows, so the owner-only mode is checked elsewhere only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(LocalKeys.PathOf("sample")));
    }

    [Fact]
    public void A_file_that_holds_no_whole_key_gets_a_new_one()
    {
        // Three bytes are fewer than a key needs, so Get must replace the file, not return its
        // content.
        File.WriteAllBytes(LocalKeys.PathOf("sample"), [1, 2, 3]);

        var key = LocalKeys.Get("sample");

        Assert.Equal(LocalKeys.KeyBytes, key.Length);
        Assert.Equal(key, File.ReadAllBytes(LocalKeys.PathOf("sample")));
    }
}
