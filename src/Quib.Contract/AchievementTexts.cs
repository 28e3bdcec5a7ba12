namespace Quib.Contract;

/// <summary>The title and the description of each achievement of <see cref="ArtNames.Achievements"/>, which the server names by its name.</summary>
public static class AchievementTexts
{
    public static string Title(string name) => $"achievement.{name}.title";

    public static string Description(string name) => $"achievement.{name}.description";
}
