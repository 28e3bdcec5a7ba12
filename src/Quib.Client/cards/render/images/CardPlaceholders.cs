using System.Globalization;

namespace jux.cards.render;

/// <summary>The built-in picture that stands for a card of a type while its own picture is missing.</summary>
public static class CardPlaceholders
{
    // Asked for at every redraw of every card: the built-in ones are looked up among the resources once.
    private static readonly Dictionary<string, Texture> builtIn = [];

    static CardPlaceholders() => StaticState.OnReset(builtIn.Clear);

    /// <summary>The placeholder of the card's type, or <paramref name="current"/> for a card without one.</summary>
    /// <param name="colorImages">Placeholders that a template brings, looked for by name before the built-in ones.</param>
    public static Texture? For(CardKindLookup? typeData, IReadOnlyList<Texture> colorImages, Texture? current)
    {
        if (typeData?.Type is not { } type)
            return current;

        // No placeholder shows "no colour", so trainers take the colourless one.
        var word = type switch
        {
            CardTypes.Vexling => typeData.EnergyType?.ToString(),
            CardTypes.TrainerCard => nameof(VexlingTypes.Colorless),
            CardTypes.Energy => typeData.EnergyProvided is [var provided, ..] ? provided.ToString() : nameof(VexlingTypes.Colorless),
            _ => null,
        };
        if (word is null)
            return current;

        var name = string.Format(CultureInfo.InvariantCulture, CardNaming.Placeholder, word.ToLowerInvariant());
        if (colorImages.FirstOrDefault(image => image.Name == name) is { } brought)
            return brought;
        if (builtIn.GetValueOrDefault(name).OrNull() is { } known)
            return known;
        var loaded = Resources.Load<Texture>(name);
        if (loaded is not null)
            builtIn[name] = loaded;
        return loaded;
    }
}
