/*
 * Answers the request for game terms with the member names of three enums, each list built anew by
 * namesOf.
 */
using Quib.enums;

namespace Quib.LocalServer.Localization;

/// <summary>The ordered terms of each context, by which the client sorts what it lists.</summary>
internal static class GameTerms
{
    [Handles(LocalizationWire.GetGameTerms)]
    private static void All(Request request) =>
        request.Reply(
            "GameTermsAsDict",
            new
            {
                dict = new Dictionary<string, string[]>
                {
                    [LocalizationWire.Terms.CardTypes] = namesOf<CardTypes>(),
                    [LocalizationWire.Terms.Stages] = namesOf<VexlingStage>(),
                    [LocalizationWire.Terms.EnergyTypes] = namesOf<VexlingTypes>(),
                },
            }
        );

    /// <summary>
    /// Enum.GetValues orders members by value, not by name, which gives the terms their order.
    /// Negative members are left out: one at -1 is dropped, one at 0 stays.
    /// </summary>
    private static string[] namesOf<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Where(value => Convert.ToInt32(value) >= 0).Select(value => value.ToString())];
}
