namespace jux.playmat;

/// <summary>
/// A choice among attacks, such as the one to copy from another creature: the attacks appear in the bonus ability list, standing in
/// the menu's place right of the lifted card, a page of five at a time, and the index of the attack clicked is chosen.
/// </summary>
public sealed class AttackChoiceSelectCommand(SelectionCommand? previous, bool fromCancel) : PlaymatSelectionCommand(previous, fromCancel)
{
    private readonly PlaymatProvider provider = PlaymatProvider.Find();
    private AttackChoiceInfoNode? node;

    private BonusAbilityScrollDisplayController? bonusAbilities =>
        provider.bonusAbilityMenuList?.GetComponent<BonusAbilityScrollDisplayController>();

    protected override IEnumerator enterFromAdvance()
    {
        createButtons();
        yield break;
    }

    protected override IEnumerator enterFromCancel() => enterFromAdvance();

    protected override IEnumerator idle()
    {
        provider.cancelClickShield.Enabled = node?.MayCancel ?? true;
        AbilityButtonCommand? chosen = null;
        while (chosen is null && !Finished)
        {
            if (bonusAbilities is { } list)
            {
                var dismissed = list.DismissedBonusAbilityButtons;
                chosen = list.ButtonCommands.LastOrDefault(button => button.Finished && !dismissed.Contains(button));
            }
            yield return null;
        }
        if (chosen?.AbilityID is { } id)
            selectAbility(id);
    }

    protected override IEnumerator exitFromCancel()
    {
        clearBonusDisplay();
        yield break;
    }

    /// <summary>Chooses the attack with this id and answers; an id that the choice does not offer changes nothing.</summary>
    public void selectAbility(AbilityID abilityID)
    {
        if (selection.CurrentChoice is not AttackChoiceInfoNode current)
        {
            node = null;
            AbilityButtonFactory.DismissBonusButtons(provider);
            return;
        }

        var index = current.Attacks.ToList().FindIndex(attack => attack.AbilityID == abilityID);
        if (index < 0)
            return;
        current.Select(index);
        clearBonusDisplay();
        selection.CurrentOffer?.Advance();
    }

    public void clearBonusDisplay()
    {
        AbilityButtonFactory.DismissBonusButtons(provider);
        if (bonusAbilities is { } list)
        {
            list.IncrementArrow.SetActive(false);
            list.DecrementArrow.SetActive(false);
            list.ButtonCommands.Clear();
        }
        provider.cancelClickShield.Enabled = false;
    }

    private void createButtons()
    {
        node = selection.CurrentChoice as AttackChoiceInfoNode;
        if (node is not null)
            bonusAbilities?.UpdateDisplayedButtons(node.Attacks, inPlaceOfMenu: true);
    }
}
