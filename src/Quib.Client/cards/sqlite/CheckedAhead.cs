using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace fhw.core.sqlite;

/// <summary>
/// The quick check of a database file made on a thread of its own before the game opens the file, so that the opening, on the main
/// thread, need not read every page of it. The file's connection waits for a check of its path that is still running before it opens
/// (two connections at once would hold up each other's writes), and the opening takes the check's answer only when it found the file
/// sound and the file has not changed since: otherwise it checks again where it opens, as it does without a check ahead.
/// </summary>
internal static class CheckedAhead
{
    private static readonly ConcurrentDictionary<string, Task<(bool Sound, Stamp? Before)>> Checks = new(StringComparer.Ordinal);

    /// <summary>Begins to check the file, unless there is none or a check of it is under way or has not yet been taken.</summary>
    public static void Begin(string path)
    {
        if (path == CoreDB.InMemoryDbPath || !File.Exists(path))
            return;

        var check = new TaskCompletionSource<(bool, Stamp?)>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!Checks.TryAdd(path, check.Task))
            return;
        // A thread of its own, as the pool's first task waits for the pool to start its threads.
        new Thread(() =>
        {
            // Whatever befalls the check, the opening that waits for it goes on, and checks where it opens.
            (bool, Stamp?) found = default;
            Log.Guard(() =>
            {
                var before = Stamp.Of(path);
                found = (before is { } stamp && isSound(path, stamp), before);
            });
            check.SetResult(found);
        })
        {
            IsBackground = true,
            Name = $"Check {Path.GetFileName(path)}",
        }.Start();
    }

    /// <summary>Waits for a check of the path that is under way; the file may be opened once this returns.</summary>
    public static void Settle(string path)
    {
        if (Checks.TryGetValue(path, out var check))
            check.Wait();
    }

    /// <summary>
    /// Waits for the path's check and forgets it: true when it found the file sound as the file still stands, false when there was
    /// none, or it found a fault, or the file changed after it began. Take it before the file is opened for the game, which may write.
    /// </summary>
    public static bool TakeSound(string path) =>
        Checks.TryRemove(path, out var check) && check.Result is (true, { } before) && Stamp.Of(path) == before;

    // The file as it was when the check began must be the file that it checked. Its statement is stepped here rather than through
    // a command, which logs a failing statement as an error: a fault found ahead is reported where the file opens.
    private static bool isSound(string path, Stamp before)
    {
        try
        {
            using var connection = new SQLiteConnection(path, readOnly: false);
            var statement = SQLite3.Prepare2(connection.Handle!, "PRAGMA quick_check");
            try
            {
                return SQLite3.Step(statement) == SQLite3.Result.Row
                    && "ok".Equals(SQLite3.ColumnString(statement, 0), StringComparison.OrdinalIgnoreCase)
                    && SQLite3.Step(statement) == SQLite3.Result.Done
                    && Stamp.Of(path) == before;
            }
            finally
            {
                SQLite3.Finalize(statement);
            }
        }
        catch (Exception e) when (e is SQLiteException or IOException or UnauthorizedAccessException)
        {
            Log.Info($"The check ahead of {path} gave way to one where it opens: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// What tells a changed file: its length, when it was last written, which the file system may keep to a few milliseconds only, and
    /// the database's own count of the changes made to it, in its header.
    /// </summary>
    private readonly record struct Stamp(long Length, DateTime Written, uint Changes)
    {
        private const int ChangesOffset = 24;

        /// <summary>Null when the file cannot be read.</summary>
        public static Stamp? Of(string path)
        {
            try
            {
                var file = new FileInfo(path);
                Span<byte> changes = stackalloc byte[sizeof(uint)];
                using (var stream = file.OpenRead())
                {
                    stream.Position = ChangesOffset;
                    stream.ReadAtLeast(changes, changes.Length, throwOnEndOfStream: false);
                }
                return new(file.Length, file.LastWriteTimeUtc, BinaryPrimitives.ReadUInt32BigEndian(changes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }
}
