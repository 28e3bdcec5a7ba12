namespace Quib.Contract;

/// <summary>Cards that do the same thing under different names. A deck may hold one name of each group.</summary>
public static class SameFunctionCards
{
    public static readonly IReadOnlyList<IReadOnlyList<(string RulesName, string NameKey)>> Groups =
    [
        [
            ("Archivist Oren", "deck.samefunction.oren"),
            ("Archivist Maude", "deck.samefunction.maude"),
            ("Archivist Tobin", "deck.samefunction.tobin"),
        ],
        [("Warden Ysolt", "deck.samefunction.ysolt"), ("Warden Brack", "deck.samefunction.brack")],
    ];
}
