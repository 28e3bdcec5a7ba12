namespace jux.trade;

/// <summary>
/// What stands over the public tab's status line: a turning spinner while lots are on their way, as the game's other loading lines
/// have, and once the list is known to be empty the sign of why, as the other tabs say that they are empty.
/// </summary>
public sealed class PublicTradeStatusSign : Behaviour
{
    [Authored]
    public SceneObject Spinner = null!;

    /// <summary>No lot is up.</summary>
    [Authored]
    public SceneObject NoLots = null!;

    /// <summary>Lots are up, but the search or the filters keep none.</summary>
    [Authored]
    public SceneObject NoMatch = null!;

    /// <summary>Public trading is closed to the player.</summary>
    [Authored]
    public SceneObject Unavailable = null!;

    /// <summary>
    /// Shows the spinner or the sign that goes with the status text's key; null, as while rows are listed, hides them all.
    /// </summary>
    public void Show(string? key)
    {
        SceneObject.SetActive(key is not null);
        Spinner.SetActive(key == TradeTexts.Loading);
        NoLots.SetActive(key == TradeTexts.NoLots);
        NoMatch.SetActive(key == TradeTexts.NoLotsMatch);
        Unavailable.SetActive(key == TradeTexts.NotAvailable);
    }
}
