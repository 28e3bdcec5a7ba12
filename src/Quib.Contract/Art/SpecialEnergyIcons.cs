namespace Quib.Contract;

/// <summary>
/// The special energy cards whose icon is built into the game, so that lists show it before any bundle has come; every other special energy
/// card shows its type's symbol until its own picture has loaded.
/// </summary>
public static class SpecialEnergyIcons
{
    /// <summary>Built in; takes the card's name in lower case with its spaces as underscores.</summary>
    public const string KeyFormat = "symbols/special_{0}";

    public static readonly IReadOnlyList<string> BuiltIn = ["Bedrock Energy", "Feather Energy"];

    public static string KeyOf(string cardName) => string.Format(KeyFormat, cardName.ToLowerInvariant().Replace(' ', '_'));
}
