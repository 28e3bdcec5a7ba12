using System.Reflection;

namespace Quib.Content.Building;

/// <summary>Hashes of this project's source files, taken by the project file when it is compiled.</summary>
internal static class CodeStamp
{
    public static readonly string All = Read(nameof(All));

    /// <summary>Only the code behind cards, products and backgrounds, which take most of a build's time.</summary>
    public static readonly string Cards = Read(nameof(Cards));

    private static string Read(string name) =>
        typeof(CodeStamp).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(stamp => stamp.Key == name).Value!;
}
