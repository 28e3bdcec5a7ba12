namespace Quib.Contract;

/// <summary>
/// The difficulties of a trainer-challenge game, as its difficulty option names them, easiest first. A win earns as many stars as
/// the difficulty's place, counted from one.
/// </summary>
public static class ChallengeDifficulties
{
    public static readonly IReadOnlyList<string> Ordered = ["Beginner", "Intermediate", "Hard", "Expert"];

    /// <summary>The stars of a win at the named difficulty; an unknown name counts as the easiest.</summary>
    public static int StarsFor(string? difficulty) => Math.Max(0, ((List<string>)[.. Ordered]).IndexOf(difficulty ?? "")) + 1;

    /// <summary>
    /// The tokens that a trainer pays the first time a win reaches each of the first three stars against them; reaching the fourth
    /// pays a pack instead.
    /// </summary>
    public static readonly IReadOnlyList<int> StarTokens = [25, 50, 100];

    /// <summary>The most stars a trainer gives.</summary>
    public static int MaxStars => Ordered.Count;
}
