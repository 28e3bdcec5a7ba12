namespace Quib.Contract;

/// <summary>Cards that do the same thing under different names. A deck may hold one name of each group.</summary>
public static class SameFunctionCards
{
    public static readonly IReadOnlyList<IReadOnlyList<(string RulesName, string NameKey)>> Groups =
    [
        [
            ("Archivist Pell", "deck.samefunction.pell"),
            ("Archivist Wren", "deck.samefunction.wren"),
            ("Archivist Hollis", "deck.samefunction.hollis"),
        ],
        [("Trail Whistle", "deck.samefunction.trailwhistle"), ("Drover's Whistle", "deck.samefunction.droverswhistle")],
    ];
}
