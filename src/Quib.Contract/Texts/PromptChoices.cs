namespace Quib.Contract;

/// <summary>The texts of the choices that are asked with buttons in the match's prompt.</summary>
public static class PromptChoices
{
    /// <summary>The card that has the player guess the kind of the top card of the deck.</summary>
    public const string GuessingCard = "Folded Map";

    /// <summary>Its prompt, around the prompt of the choice.</summary>
    public const string GuessingPrompt = "match.prompt.guessingcard";

    /// <summary>The go-first choice, when it is asked in the prompt rather than in the coin dialog.</summary>
    public const string GoFirstPrompt = "match.prompt.gofirst";
}
