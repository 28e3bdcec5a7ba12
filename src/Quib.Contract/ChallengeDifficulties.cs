namespace Quib.Contract;

/// <summary>
/// The difficulties of a trainer-challenge game, as its difficulty option names them, easiest first. A win earns as many stars as
/// the difficulty's place, counted from one.
/// </summary>
public static class ChallengeDifficulties
{
    public static readonly IReadOnlyList<string> Ordered = ["Beginner", "Intermediate", "Hard", "Expert"];

    /// <summary>
    /// The place of the named difficulty among <see cref="Ordered"/>, from 0 for the easiest, or -1 for none or an unknown name. Case
    /// does not count: the deck manager's quick game names it in lower case.
    /// </summary>
    public static int PlaceOf(string? difficulty)
    {
        for (var place = 0; place < Ordered.Count; place++)
        {
            if (string.Equals(Ordered[place], difficulty, StringComparison.OrdinalIgnoreCase))
                return place;
        }
        return -1;
    }

    /// <summary>The stars of a win at the named difficulty; an unknown name counts as the easiest.</summary>
    public static int StarsFor(string? difficulty) => Math.Max(0, PlaceOf(difficulty)) + 1;

    /// <summary>
    /// The tokens that a trainer pays the first time a win reaches each of the first three stars against them; reaching the fourth
    /// pays a pack instead.
    /// </summary>
    public static readonly IReadOnlyList<int> StarTokens = [25, 50, 100];

    /// <summary>The most stars a trainer gives.</summary>
    public static int MaxStars => Ordered.Count;
}
