/*
 * Takes the current user's balances as its model at the start, which needs a user model, and
 * refreshes the label and the sprite in dirtyUpdate.
 */
using System.Globalization;

namespace jux.shop;

/// <summary>Shows the number of extra tickets, or, with a sign, that it is not known.</summary>
public sealed class DisplayTicketsBehavior : VersionedView<CurrencyModel>
{
    private const string Placeholder = "--";

    [Authored]
    public SpriteWidget DisabledSprite = null!;

    [Authored]
    public JuxFTPTextArea Label = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = CurrencyModel.Current;
    }

    protected override void dirtyUpdate()
    {
        // Reading may apply queued amounts, but without raising the version, so this does not
        // cause another update.
        var tickets = Model.CurrencyValue(AttributeIds.ExtraTickets);
        Label.Enabled = true;
        Label.Text = tickets == CurrencyModel.Unavailable ? Placeholder : tickets.ToString(CultureInfo.InvariantCulture);
        DisabledSprite.Enabled = tickets == CurrencyModel.Unavailable;
    }
}
