namespace fhw.core.localization;

using System.Diagnostics.CodeAnalysis;

/// <summary>
/// Shows a player's name as the reader should see it. A name under which the computer plays comes from the server with an English
/// mark (<see cref="ComputerNames"/>): it is shown with the mark in the reader's language, and a practice trainer's or a simulated
/// player's name as that language writes it. So is the mark of a guest who has not chosen a name yet (<see cref="GuestNames"/>). Every
/// other name comes back as it is.
/// </summary>
public static class PlayerNames
{
    /// <summary>Says that the computer plays under the name that fills it.</summary>
    public const string ComputerNameKey = "playmat.opponent.computer";

    /// <summary>Names a guest by the number that the server gave the guest's account.</summary>
    public const string GuestNameKey = "playmat.player.guest";

    [return: NotNullIfNotNull(nameof(name))]
    public static string? Shown(string? name)
    {
        if (name is not null && GuestNames.Number(name) is { } number && L.Has(GuestNameKey))
            return L.LT(GuestNameKey, number) ?? name;
        if (name is null || ComputerNames.Unmarked(name) is not { } bare || !L.Has(ComputerNameKey))
            return name;
        // The server names a practice trainer and a simulated player in English; each language has its own form of the name.
        var key = OpponentNames.ByKey.FirstOrDefault(pair => pair.Value == bare).Key ?? ComputerNames.PlayerKey(bare);
        return L.LT(ComputerNameKey, L.Has(key) ? L.LT(key) : bare) ?? name;
    }
}
