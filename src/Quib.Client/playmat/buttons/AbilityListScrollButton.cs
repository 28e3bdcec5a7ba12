namespace jux.playmat;

/// <summary>An arrow of the bonus ability list: a click turns the list a page forward or back.</summary>
public sealed class AbilityListScrollButton : Behaviour, IClickReceiver
{
    [Authored(Optional = true)]
    public bool IsIncrementButton;

    private BonusAbilityScrollDisplayController? displayController;

    protected override void OnStart() => displayController ??= find();

    public void OnClick() => (displayController ??= find())?.ScrollAbilities(IsIncrementButton);

    // The arrows start hidden, so a click may come before their start.
    private static BonusAbilityScrollDisplayController? find() =>
        PlaymatProvider.Find().bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();
}
