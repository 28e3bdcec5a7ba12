using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

/// <summary>Odds and ends about types and the runtime.</summary>
public static class CoreUtils
{
    public static bool RunningInWine() =>
        OperatingSystem.IsWindows()
        && NativeLibrary.TryLoad("ntdll.dll", out var library)
        && NativeLibrary.TryGetExport(library, "wine_get_version", out _);

    public static void Assert([DoesNotReturnIf(false)] bool condition)
    {
        if (!condition)
            throw new InvalidOperationException("An assertion failed.");
    }

    public static void LogInternal(string message) => Log.Info(message);

    public static bool Equals<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);

    /// <summary>The type's name followed by those of the types that enclose it, outward.</summary>
    public static string GetTypeTree(this Type type) =>
        type.DeclaringType is { } outer ? $"{type.Name} in {outer.GetTypeTree()}" : type.Name;

    /// <summary>Says which method or lambda a delegate runs, for logs and error reports.</summary>
    public static string Describe(this Delegate function) => $"{function.Method.Name} of {function.Method.DeclaringType?.GetTypeTree()}";
}
