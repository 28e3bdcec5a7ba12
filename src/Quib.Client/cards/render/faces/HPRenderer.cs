/*
 * Writes the model's maximum hit points, formatted for the current culture, to the authored label
 * or one found at start; without a label it does nothing.
 */
using System.Globalization;

namespace jux.cards.render;

/// <summary>Writes a card's printed hit points.</summary>
public sealed class HPRenderer : VersionedSubscriber<HitPointsLookup>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? HPAmountLabel;

    protected override void start() => HPAmountLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (HPAmountLabel is not null)
            HPAmountLabel.Text = Model.Max.ToString(CultureInfo.CurrentCulture);
    }
}
