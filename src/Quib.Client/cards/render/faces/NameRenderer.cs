/*
 * Copies the model's name into a text label on each dirty update; without an authored or found
 * label it does nothing.
 */
namespace jux.cards.render;

/// <summary>Writes a card's name.</summary>
public sealed class NameRenderer : VersionedSubscriber<NameLookup>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? NameLabel;

    protected override void start() => NameLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (NameLabel is not null)
            NameLabel.Text = Model.Name;
    }
}
