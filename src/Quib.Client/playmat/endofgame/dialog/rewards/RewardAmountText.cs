using System.Globalization;

namespace jux.playmat;

/// <summary>The one pattern in which the rewards tab writes its amounts and their sources.</summary>
public static class RewardAmountText
{
    public const string DisplayPattern = "{0}";

    public static string Of(object? value) => string.Format(CultureInfo.CurrentCulture, DisplayPattern, value);
}
