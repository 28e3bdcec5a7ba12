namespace jux.playmat;

/// <summary>
/// Escape opens the options only when nothing over the board is open: the zoom and the ability menu each hold the options' key while
/// they stand, and close on Escape themselves. The game log, which stands beside the board, holds it beneath them: it closes on
/// Escape only once nothing over the board holds the key. A binding switched on again in the frame of the Escape that closed the
/// last of them takes up the key only when it is next pressed. In the tutorial's guided games the key is withheld from the options
/// for the whole game, and Escape opens nothing.
/// </summary>
public sealed class OptionsKeyHolds
{
    private readonly HashSet<object> holders = [];
    private readonly HashSet<object> beneath = [];

    public bool IsHeld => holders.Count > 0 || beneath.Count > 0;

    /// <summary>Whether Escape stays off the options for the whole game; the holders' own Escape still comes to them.</summary>
    public bool Withheld
    {
        get;
        set
        {
            field = value;
            apply();
        }
    }

    /// <summary>
    /// Whether something over the board other than <paramref name="holder"/> holds the key, whose own Escape comes first.
    /// </summary>
    public bool IsHeldBesides(object holder) => holders.Count > (holders.Contains(holder) ? 1 : 0);

    public void Hold(object holder, bool hold)
    {
        if (hold ? holders.Add(holder) : holders.Remove(holder))
            apply();
    }

    /// <summary>Keeps the key from the options for something beside the board, whose Escape waits for all that stands over it.</summary>
    public void HoldBeneath(object holder, bool hold)
    {
        if (hold ? beneath.Add(holder) : beneath.Remove(holder))
            apply();
    }

    private void apply()
    {
        foreach (var options in World.FindComponents<OptionsButton>())
            if (options.GetComponent<KeyBinding>() is { Key: Key.Escape } key)
                key.Enabled = !IsHeld && !Withheld;
    }
}
