namespace Quib.Contract;

/// <summary>The texts that show the other side a guess that the guessing card asks for, and its outcome.</summary>
public static class GuessTexts
{
    /// <summary>Two arguments: the guesser's name and the prompt.</summary>
    public const string OpponentIsChoosing = "playmat.guess.choosing";

    public const string Player1Right = "playmat.guess.right.self";
    public const string Player2Right = "playmat.guess.right.other";
    public const string Player1Wrong = "playmat.guess.wrong.self";
    public const string Player2Wrong = "playmat.guess.wrong.other";

    /// <summary>
    /// The prompt's word for what belongs to the one who chooses, as the guessing card's prompt asks it; the other side reads it in
    /// the third person.
    /// </summary>
    public const string ChooserMarker = "your";
    public const string ChooserReplacement = "their";
}
