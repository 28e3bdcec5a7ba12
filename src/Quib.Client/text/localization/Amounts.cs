namespace fhw.core.localization;

/// <summary>
/// How the game writes an amount of tokens, tickets, a price or a prize, wherever it shows one: in whole units, with the digits grouped
/// as the player's language groups them (1,750 in English, 1 750 in Russian).
/// </summary>
public static class Amounts
{
    /// <summary>How many copies a card or an item stands for where one picture shows them all: "×3" beside it.</summary>
    public const string TimesFormat = "×{0}";

    public static string Text(long amount) => amount.ToString("N0", TextLocalization.CurrentCultureInfo);

    public static string Times(long count) => string.Format(TextLocalization.CurrentCultureInfo, TimesFormat, count);
}
