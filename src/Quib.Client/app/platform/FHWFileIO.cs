/*
 * Wraps System.IO so that a bad argument fails early with a message that names it. Two guards do
 * the work: one refuses a null or empty path, and the other, built on it, also demands that the
 * file is there. Members that use neither hand their path straight to System.IO and leave its
 * errors as they are. The nested classes share their names with the system's, which is why those
 * are reached through the IO alias.
 */
using System.Text;
using IO = System.IO;

namespace fhw.core;

/// <summary>File access that says plainly what was wrong with its arguments.</summary>
public static class FHWFileIO
{
    /// <summary>
    /// Returns the path it checked, so that it can be wrapped around an argument. A path of blanks
    /// passes, since only null and empty are refused.
    /// </summary>
    private static string required(string? path, string name = "path") =>
        string.IsNullOrEmpty(path) ? throw new ArgumentException($"The {name} must not be empty, but is \"{path}\".", name) : path;

    /// <summary>Folders.</summary>
    public static class Directory
    {
        public static DirectoryInfo CreateDirectory(string path) => IO.Directory.CreateDirectory(required(path));

        public static bool Exists(string path) => IO.Directory.Exists(required(path));

        /// <summary>
        /// Without recursive, a folder that still holds anything makes the system call throw.
        /// </summary>
        public static void Delete(string path, bool recursive = false) => IO.Directory.Delete(required(path), recursive);

        /// <summary>
        /// Null for a root folder, which has no parent.
        /// </summary>
        public static DirectoryInfo? GetParent(string path) => IO.Directory.GetParent(path);

        public static IEnumerable<string> EnumerateDirectories(string path) => IO.Directory.EnumerateDirectories(path);

        public static IEnumerable<string> EnumerateFiles(string path) => IO.Directory.EnumerateFiles(path);
    }

    /// <summary>Whole files.</summary>
    public static class File
    {
        public static bool Exists(string path) => IO.File.Exists(required(path));

        public static byte[] ReadAllBytes(string path) => IO.File.ReadAllBytes(existing(path));

        /// <summary>A byte-order mark stays in the text.</summary>
        public static string ReadAllText(string path) => Encoding.UTF8.GetString(ReadAllBytes(path));

        public static void WriteAllBytes(string path, byte[] bytes) => IO.File.WriteAllBytes(required(path), bytes);

        /// <summary>
        /// Missing contents throw before the file is touched, while an empty string is allowed and
        /// leaves a file of zero bytes. GetBytes adds no byte-order mark.
        /// </summary>
        public static void WriteAllText(string path, string contents) =>
            WriteAllBytes(
                path,
                Encoding.UTF8.GetBytes(contents ?? throw new ArgumentException("The contents are missing.", nameof(contents)))
            );

        public static void AppendAllText(string path, string contents) => IO.File.AppendAllText(path, contents);

        /// <summary>
        /// A file that is already gone is no error here, unlike when reading or copying.
        /// </summary>
        public static void Delete(string path) => IO.File.Delete(required(path));

        /// <summary>
        /// The checks run from the arguments to the disk, so the first fault found decides which
        /// exception the caller sees.
        /// </summary>
        public static void Copy(string sourceFileName, string destFileName, bool overwrite)
        {
            required(sourceFileName, nameof(sourceFileName));
            required(destFileName, nameof(destFileName));
            existing(sourceFileName);
            if (Directory.Exists(destFileName))
                throw new ArgumentException($"{destFileName} is a folder.", nameof(destFileName));
            // Callers that catch a clash must expect NotSupportedException, not the IOException of
            // System.IO.
            if (!overwrite && Exists(destFileName))
                throw new NotSupportedException($"{destFileName} exists already.");
            IO.File.Copy(sourceFileName, destFileName, overwrite);
        }

        /// <summary>
        /// A folder's path also ends in FileNotFoundException, because the check is true for files
        /// only.
        /// </summary>
        private static string existing(string path) =>
            Exists(path) ? path : throw new FileNotFoundException($"There is no file {path}", path);
    }

    /// <summary>The parts of paths.</summary>
    public static class Path
    {
        public static char DirectorySeparatorChar => IO.Path.DirectorySeparatorChar;

        /// <summary>
        /// A rooted later part discards those before it: "a" and "/b" give "/b".
        /// </summary>
        public static string Combine(params string[] paths) =>
            paths.Length < 2
                ? throw new InvalidOperationException($"Combining takes two parts or more, not {paths.Length}.")
                : IO.Path.Combine(paths);

        public static string GetFileName(string path) => IO.Path.GetFileName(path);

        public static string GetExtension(string path) => IO.Path.GetExtension(path);

        public static string? GetDirectoryName(string path) => IO.Path.GetDirectoryName(path);
    }
}
