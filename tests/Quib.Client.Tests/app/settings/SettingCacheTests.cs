/*
 * Checks how SettingCache keeps a local value beside the stored one, and when its version moves.
 * The cache is built on a loader that counts its calls and gives whatever the test has put into
 * the storage field, so a test can tell a cached read from a new load.
 */
namespace Quib.Client.Tests.app.settings;

public sealed class SettingCacheTests
{
    private int loads;
    private (bool Found, int Value) storage;

    private SettingCache<int> NewCache() =>
        new(
            (out int value) =>
            {
                loads++;
                value = storage.Value;
                return storage.Found;
            },
            defaultValue: 9,
            EqualityComparer<int>.Default
        );

    [Fact]
    public void Storage_is_read_once_and_a_repeated_write_keeps_the_version()
    {
        var cache = NewCache();
        // Taken before the first read, to show that loading is not counted as a change.
        var version = cache.Version;
        Assert.Equal((9, false, false), (cache.Value, cache.TempExists, cache.StoredExists));
        Assert.Equal((1, version), (loads, cache.Version));

        // Equal to the default already shown, yet a change: a local value now exists where there
        // was none.
        cache.Value = 9;
        var written = cache.Version;
        cache.Value = 9;
        Assert.Equal((true, written), (written != version, cache.Version));
        Assert.Throws<InvalidOperationException>(() => cache.StoredValue);
    }

    [Fact]
    public void Revert_commit_and_clear_move_only_their_own_half()
    {
        storage = (true, 4);
        var cache = NewCache();
        cache.Value = 5;
        cache.Revert();
        // Revert copies the stored 4 into the local half, which goes on existing.
        Assert.Equal((4, true), (cache.Value, cache.TempExists));
        var agreed = cache.Version;
        cache.Revert();
        cache.Commit();
        Assert.Equal(agreed, cache.Version);

        cache.Delete();
        cache.Commit();
        Assert.Equal((9, false), (cache.Value, cache.StoredExists));

        cache.Value = 6;
        cache.Clear();
        // Clear forgets both halves, so the next read loads a second time and finds the untouched
        // 4.
        Assert.Equal((4, 2), (cache.Value, loads));
    }

    [Fact]
    public void A_failed_load_is_tried_again_at_the_next_access()
    {
        var fail = true;
        var cache = new SettingCache<int>(
            (out int value) =>
            {
                value = 3;
                return fail ? throw new IOException("store busy") : true;
            },
            0,
            EqualityComparer<int>.Default
        );
        Assert.Throws<IOException>(() => cache.Value);
        fail = false;
        Assert.Equal(3, cache.Value);
    }
}
