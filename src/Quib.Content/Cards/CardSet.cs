namespace Quib.Content.Cards;

/// <summary>A set of cards. <paramref name="Formats"/> names the formats besides Unlimited in which it is legal.</summary>
public sealed record CardSet(
    string Code,
    string Name,
    int Number,
    string Series,
    string Abbreviation,
    IReadOnlyList<string> Formats,
    SetSymbol Symbol
)
{
    public bool IsPromo => Code.StartsWith(SetCodes.PromoPrefix, StringComparison.Ordinal);

    public bool IsFreeEnergy => Code == SetCodes.FreeEnergy;

    /// <summary>A set not yet released: the client hides its cards, and no player comes by them.</summary>
    public bool IsHidden => Code.Contains(SetCodes.HiddenMarker, StringComparison.OrdinalIgnoreCase);
}

/// <summary>The signs that can mark a set.</summary>
public enum SetSymbol
{
    Lantern,
    Shell,
    Peak,
    Star,
    Leaf,
    Ring,
    Ember,
}
