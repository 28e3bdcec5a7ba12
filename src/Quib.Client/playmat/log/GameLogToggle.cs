namespace jux.playmat;

/// <summary>
/// Opens and closes the game log, which records all the while; the board starts with it closed. The log and the menu of a lifted
/// card take turns, as the menu would stand under the log's left edge: the log puts the card away as it opens, and the menu closes the
/// log. While the log is open it keeps Escape from the options, and Escape closes it by its close button as it closes a dialog, once the
/// zoom or a card picked up by a click over the board has taken the key first.
/// </summary>
public sealed class GameLogToggle : Behaviour
{
    [Authored]
    public QuibGameLog gameLog = null!;

    /// <summary>The close button's binding of Escape.</summary>
    [Authored]
    public KeyBinding closeKey = null!;

    private PlaymatProvider? provider;

    public void Toggle()
    {
        // The log opens along the edge where the menu of a lifted card reaches with its right end: the card is put away first, as a
        // click beside it puts it away.
        if (!gameLog.Show && provider?.cancelClickShield is { Enabled: true } shield)
            shield.GetComponent<ResetSelectionOnClick>()?.PutAway();
        gameLog.Show = !gameLog.Show;
    }

    protected override void OnStart()
    {
        gameLog.Show = false;
        provider = Finder.TryFind<PlaymatProvider>();
    }

    protected override void OnFrame()
    {
        if (provider is null)
            return;
        var holds = provider.optionsKeyHolds;
        holds.HoldBeneath(this, gameLog.Show);
        closeKey.Enabled = !holds.IsHeldBesides(this);
    }

    protected override void OnDestroyed() => provider?.optionsKeyHolds.HoldBeneath(this, false);
}
