/*
 * Fills one row of the list of unmet fees: Init receives the row's data and assigns Requirement,
 * whose setter writes the labels and sprites.
 */
using System.Globalization;

namespace jux.tournaments;

/// <summary>One unmet fee: what it takes and what the player has, both beside the currency's icon.</summary>
public sealed class TournamentEntryFailedRequirementRenderer : ListRowItemRenderer
{
    [Authored]
    public JuxFTPTextArea requiredLabel = null!;

    [Authored]
    public JuxFTPTextArea haveLabel = null!;

    [Authored]
    public SpriteWidget requiredSprite = null!;

    [Authored]
    public SpriteWidget haveSprite = null!;

    public FailedEntryRequirement? Requirement
    {
        get;
        set
        {
            field = value;
            // A null requirement is stored, but the labels and sprites keep what they last showed.
            if (value is null)
                return;
            requiredSprite.SpriteName = haveSprite.SpriteName = value.spriteName;
            requiredLabel.Text = Amounts.Text(value.fee.FeeAmount);
            haveLabel.Text = Amounts.Text(value.playerValue);
        }
    }

    public override void Init(int index, object? renderData, bool selected)
    {
        base.Init(index, renderData, selected);
        // Data of another type becomes null here and so takes the setter's early return.
        Requirement = renderData as FailedEntryRequirement;
    }
}
