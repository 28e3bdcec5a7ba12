/*
 * Points descriptor 2 at a temporary file while one call runs, then restores it and returns the
 * call's result with the text. The switch affects the whole process, so output from other threads
 * is caught too.
 */
using System.Runtime.InteropServices;

namespace Quib.Engine.Tests.Audio;

/// <summary>What native code writes to the process's standard error while a call runs, which the runtime's own streams never see.</summary>
internal static class NativeErrorStream
{
    private const int StandardError = 2;

    public static (T Result, string Printed) Capture<T>(Func<T> call)
    {
        var file = Path.GetTempFileName();
        // This duplicate is the way back once descriptor 2 is replaced.
        var saved = dup(StandardError);
        try
        {
            // Closing the stream is fine: descriptor 2 keeps the file open.
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Write))
                dup2((int)stream.SafeFileHandle.DangerousGetHandle(), StandardError);
            var result = call();
            return (result, File.ReadAllText(file));
        }
        finally
        {
            dup2(saved, StandardError);
            close(saved);
            File.Delete(file);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int descriptor, int replaced);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
