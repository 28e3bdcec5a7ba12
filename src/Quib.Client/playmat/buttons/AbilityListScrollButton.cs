namespace jux.playmat;

/// <summary>
/// An arrow of the bonus ability list: a click of the left button, a finger or a key turns the list a page forward or back, as the
/// menu's attack and retreat buttons take a press. A right click, which zooms what it lands on elsewhere on the board, turns nothing.
/// </summary>
public sealed class AbilityListScrollButton : Behaviour, IClickReceiver
{
    [Authored(Optional = true)]
    public bool IsIncrementButton;

    private BonusAbilityScrollDisplayController? displayController;

    protected override void OnStart() => displayController ??= find();

    /// <summary>
    /// Turns the list a page, forward or back as the arrow points. Implemented on the interface alone, so that the toolkit's click
    /// message, which a right click sends as well, finds no method of this name on the arrow.
    /// </summary>
    void IClickReceiver.OnClick() => (displayController ??= find())?.ScrollAbilities(IsIncrementButton);

    private void OnLeftClick() => ((IClickReceiver)this).OnClick();

    // The arrows start hidden, so a click may come before their start.
    private static BonusAbilityScrollDisplayController? find() =>
        PlaymatProvider.Find().bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();
}
