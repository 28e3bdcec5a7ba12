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

    /// <summary>A prompt's own word for the one who chooses, which the other side reads in the third person.</summary>
    public const string ChooserMarker = "{you}";
    public const string ChooserReplacement = "they";
}
