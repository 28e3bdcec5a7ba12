/*
 * Turns a retreat cost into localized text by repeating one icon string per energy and handing the
 * row to the retreat text's key.
 */
using System.Globalization;
using jux.cards.items;

namespace jux.cards.render;

/// <summary>Writes what it costs to retreat a creature, as one colourless icon per energy.</summary>
public sealed class RetreatCostRenderer : VersionedSubscriber<VexlingStatsLookup>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? RetreatCostLabel;

    public static string getRetreatText(int cost)
    {
        var icon = string.Format(CultureInfo.InvariantCulture, CardFaces.IconPattern, EnergyIconNames.energyIcon(VexlingTypes.Colorless));
        // A cost of 3 gives the icon three times in a row. Zero or less gives no icon, and the
        // clamp is needed because Enumerable.Repeat throws on a negative count.
        return L.LT(CardFaceTexts.RetreatKey, string.Concat(Enumerable.Repeat(icon, Math.Max(cost, 0)))) ?? "";
    }

    protected override void start() => RetreatCostLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (RetreatCostLabel is not null)
            RetreatCostLabel.Text = getRetreatText(Model.RetreatCost);
    }
}
