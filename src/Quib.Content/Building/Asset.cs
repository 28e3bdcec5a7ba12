namespace Quib.Content.Building;

/// <summary>One generated file.</summary>
/// <param name="Bundle">The bundle that holds it, or null for a loose file.</param>
/// <param name="Path">With its extension: inside the bundle, or else below the output folder.</param>
/// <param name="Inputs">Everything it is made from, apart from code and fonts. It is made again when this changes.</param>
public sealed record Asset(string? Bundle, string Path, object? Inputs, Func<byte[]> Make)
{
    /// <summary>Identifies the code that makes it.</summary>
    public string Code { get; init; } = CodeStamp.All;

    /// <summary>
    /// The language of a bundled file that is made once for each language, such as a card's face; null for one that serves every
    /// language. A bundle that holds such files is published once for each language, with the English file wherever that language's
    /// is missing.
    /// </summary>
    public string? Locale { get; init; }

    public static Asset BuiltIn(string path, Func<byte[]> make, object? inputs = null) =>
        new(null, $"shipped/resources/{path}", inputs, make);

    public static Asset OnWeb(string path, Func<byte[]> make, object? inputs = null) => new(null, $"web/{path}", inputs, make);

    /// <param name="path">The bundle's name, a slash and the asset's file name.</param>
    public static Asset Bundled(string path, Func<byte[]> make, object? inputs = null) =>
        new(path[..path.IndexOf('/')], path[(path.IndexOf('/') + 1)..], inputs, make);
}
