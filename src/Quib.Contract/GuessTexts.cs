namespace Quib.Contract;

/// <summary>The card that makes a player guess, and the texts that show the other side the guess and its outcome.</summary>
public static class GuessTexts
{
    /// <summary>The unlocalized name of the guessing card.</summary>
    public const string GuessingCard = "card.guess.mirrorwisp";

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
