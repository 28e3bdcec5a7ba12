namespace Quib.Contract;

/// <summary>The formats that can ban a card, by their deck type names, in the order in which a banned card lists them.</summary>
public static class BanFormats
{
    public const string Intermediate = "Intermediate";
    public const string Modified = "Modified";
    public const string Expanded = "Expanded";
    public const string Legacy = "Legacy";
    public const string Unlimited = "Unlimited";

    /// <summary>Built in; takes a format's symbol name in lower case.</summary>
    public const string SymbolFormat = "symbols/{0}queue";

    /// <summary>The symbols of these two formats are named for the queues that play them.</summary>
    public const string IntermediateSymbol = "beginner";

    public const string ModifiedSymbol = "standard";

    public static readonly IReadOnlyList<string> Ordered = [Intermediate, Modified, Expanded, Legacy, Unlimited];

    public static string SymbolOf(string format) =>
        format switch
        {
            Intermediate => IntermediateSymbol,
            Modified => ModifiedSymbol,
            _ => format.ToLowerInvariant(),
        };
}
