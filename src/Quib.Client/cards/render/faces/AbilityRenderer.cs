using System.Globalization;
using jux.cards.items;

namespace jux.cards.render;

/// <summary>Writes one ability of a card: its name, its description and, for an attack, its cost and damage.</summary>
public sealed class AbilityRenderer : VersionedSubscriber<CardTextData>
{
    [Authored]
    public JuxFTPTextArea AbilityNameLabel = null!;

    [Authored]
    public JuxFTPTextArea AbilityDescriptionLabel = null!;

    [Authored]
    public JuxFTPTextArea AbilityCostLabel = null!;

    [Authored]
    public JuxFTPTextArea AbilityDamageLabel = null!;

    /// <summary>Which of the card's abilities, in their sorted order.</summary>
    [Authored]
    public int AbilityNumber;

    protected override void dirtyUpdate()
    {
        var abilities = Model.SortedAbilities;
        // Retreating is listed among the abilities but has a line of its own, so it is not written again as an attack.
        if (AbilityNumber >= abilities.Count || abilities[AbilityNumber] is not { } ability || ability is RetreatAbility)
            return;

        AbilityDamageLabel.Text = "";
        if (ability is Attack attack)
        {
            if (attack.Damage > 0)
                AbilityDamageLabel.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    CardFaceTexts.DamagePattern,
                    attack.AmountOperator,
                    attack.Damage
                );
            AbilityCostLabel.Text = EnergyStringUtil.EnergyString(costOf(attack));
        }

        AbilityNameLabel.Text = ability.Title?.DisplayText ?? "";
        var description = ability.GameText?.DisplayText ?? "";
        AbilityDescriptionLabel.Text = description.Contains(CardFaceTexts.HiddenDescriptionMarker, StringComparison.Ordinal)
            ? ""
            : description;
    }

    private static List<VexlingTypes> costOf(Attack attack)
    {
        var cost = (attack.Cost ?? []).SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)).ToList();
        cost.Sort(JuxAbilityDescriptionSortUtils.SortEnergy);
        return cost;
    }
}
