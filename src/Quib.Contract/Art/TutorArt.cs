namespace Quib.Contract;

/// <summary>The tutorial's three guides, whose portraits the content builder paints once for each mood.</summary>
public static class TutorArt
{
    /// <summary>The sprite of a guide in a mood: the guide's and the mood's names, in lower case.</summary>
    public const string PortraitFormat = "tutor_{0}_{1}";

    public static readonly string[] Guides = ["tulk", "onya", "tasni"];

    /// <summary>The trading post's keeper, who asks its choosers' questions, painted in the first mood alone.</summary>
    public const string Keeper = "odile";

    public static readonly string[] Moods = ["default", "happy", "blink", "sad", "mad", "serious", "crushed", "laughing", "win", "waiting"];

    public static string Portrait(string guide, string mood) => string.Format(PortraitFormat, guide, mood);
}
