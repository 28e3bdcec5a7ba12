using System.Globalization;

namespace jux.shop;

/// <summary>Shows the number of extra tickets in the text area beside it, or that it is not known.</summary>
public sealed class DisplayTicketsBehavior : VersionedView<CurrencyModel>
{
    private const string Placeholder = "--";

    [Authored]
    public SpriteWidget DisabledSprite = null!;

    protected override void OnStart()
    {
        base.OnStart();
        Model = CurrencyModel.Current;
    }

    protected override void dirtyUpdate()
    {
        var tickets = Model.CurrencyValue(AttributeIds.ExtraTickets);
        var label = this.GetComponentOrThrow<JuxFTPTextArea>();
        label.Enabled = true;
        label.Text = tickets == CurrencyModel.Unavailable ? Placeholder : tickets.ToString(CultureInfo.InvariantCulture);
        DisabledSprite.Enabled = tickets == CurrencyModel.Unavailable;
    }
}
