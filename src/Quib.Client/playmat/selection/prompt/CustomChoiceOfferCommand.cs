namespace jux.playmat;

/// <summary>
/// Shows the other side of a guessing card's choice: while the guess is open, that the opponent is choosing; once it is settled, for
/// three seconds whether the guess was right.
/// </summary>
[method: MessageCommandConstructor]
public sealed class CustomChoiceOfferCommand(CustomChoiceOfferMessage message) : Command
{
    private const float GapSeconds = 0.2f;
    private const float ResultSeconds = 3f;

    private readonly PlaymatProvider? provider = Finder.TryFind<PlaymatProvider>();

    public CustomChoiceOfferMessage Message { get; } = message;

    protected override IEnumerator execute()
    {
        if (!shouldDisplayPerrimMorrathPrompts())
            yield break;
        if (Message.CorrectChoice is not null)
        {
            var result = displayChoiceResultPrompt();
            while (result.MoveNext())
                yield return result.Current;
        }
        else
            displayOpponentIsChoosingPrompt();
    }

    public bool shouldDisplayPerrimMorrathPrompts() =>
        Message.SourceEntity is { } source
        && provider?.model?.matchEntities is { } entities
        && entities.EntityExists(source)
        && IsGuessingCard(entities[source].Composition?.TryGetOne<EntityNameData>());

    /// <summary>Whether a card is the one that makes a player guess, told by its card name as the card list names it.</summary>
    public static bool IsGuessingCard(EntityNameData? names) => (names?.CardName ?? names?.UnlocalizedName) == PromptChoices.GuessingCard;

    public void displayOpponentIsChoosingPrompt()
    {
        var listener = JuxPromptListener.Find();
        listener.OverrideShowPrompt = true;
        var prompt = Message.Prompt?.DisplayText ?? "";
        if (prompt.Contains(GuessTexts.ChooserMarker, StringComparison.Ordinal))
            prompt = prompt.Replace(GuessTexts.ChooserMarker, GuessTexts.ChooserReplacement, StringComparison.Ordinal);
        // Formatted once: braces in the name or the prompt are text, not placeholders.
        listener.OverrideText = L.LT(GuessTexts.OpponentIsChoosing, opponentName(), prompt) ?? "";
    }

    public IEnumerator displayChoiceResultPrompt()
    {
        var listener = JuxPromptListener.Find();
        listener.OverrideShowPrompt = false;
        yield return new WaitForSeconds(GapSeconds);

        listener.OverrideShowPrompt = true;
        var right = Message.Selected is { } selected && selected == Message.CorrectChoice;
        var isPlayer1Choice = Message.SelectingPlayer == provider?.model?.player1Account;
        listener.OverrideText = (right ? getCorrectChoiceString(isPlayer1Choice) : getIncorrectChoiceString(isPlayer1Choice)) ?? "";
        yield return new WaitForSeconds(ResultSeconds);

        listener.OverrideShowPrompt = false;
        listener.OverrideText = "";
        if (Finder.TryFind<Selection>() is { CurrentChoice: not null } selection)
            selection.EndOffer();
    }

    public static string? getCorrectChoiceString(bool isPlayer1Choice) =>
        L.LT(isPlayer1Choice ? GuessTexts.Player1Right : GuessTexts.Player2Right);

    public static string? getIncorrectChoiceString(bool isPlayer1Choice) =>
        L.LT(isPlayer1Choice ? GuessTexts.Player1Wrong : GuessTexts.Player2Wrong);

    /// <summary>
    /// The one who guesses is the opponent: against the computer its trainer's name, otherwise the name in the opponent's game extras;
    /// where the match names neither, the name of the opponent's player entity.
    /// </summary>
    private string opponentName()
    {
        var setup = MatchSetupModel.Current;
        var computer = setup is { TrainerChallenge: true } or { OpponentIsComputer: true } or { Practice: true, Trainer: not null };
        var name = computer ? setup!.Trainer?.Name ?? setup.PracticeOpponentName : setup?.OpponentExtras?.ShownName;
        if (string.IsNullOrEmpty(name))
            name = provider?.model?.matchEntities?.Player2Zones.Player?.Composition?.TryGetOne<NameData>()?.UnlocalizedName ?? "";
        return L.Has(name) ? L.LT(name) ?? name : PlayerNames.Shown(name);
    }
}
