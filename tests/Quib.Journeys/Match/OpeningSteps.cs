namespace Quib.Journeys.Match;

/// <summary>The way through the opening of a match, up to the dealt hands.</summary>
public static class OpeningSteps
{
    /// <summary>Calls the opening coin, and chooses who goes first when the call wins, each with the left button of the coin dialog.</summary>
    public static void AnswerTheOpeningChoices(this Player player)
    {
        var selection = Selection.Get();
        player.WaitUntil(() => selection.CurrentChoice is CoinFlipChoiceNode);
        player.Click(LeftButton);
        player.WaitUntil(() => selection.CurrentChoice is GoFirstChoiceNode || HandDealt());
        if (selection.CurrentChoice is GoFirstChoiceNode)
            player.Click(LeftButton);
    }

    private const string LeftButton = "Buttons/Left";

    /// <summary>The player's hand holds the cards that the deal gave it.</summary>
    public static bool HandDealt() => PlaymatProvider.Find().model?.matchEntities?.Player1Zones.Hand?.Children.Count > 0;
}
