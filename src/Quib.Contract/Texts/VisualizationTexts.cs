using System.Globalization;
using Quib.enums;

namespace Quib.Contract;

/// <summary>The texts of the lasting effects that a status window lists, one for each kind, keyed by the kind's name.</summary>
public static class VisualizationTexts
{
    public const string Pattern = "playmat.effect.{0}";

    /// <summary>The heading of the status window.</summary>
    public const string Title = "playmat.effects.title";

    public static string For(VisualizationTypes type) => string.Format(CultureInfo.InvariantCulture, Pattern, type);
}
