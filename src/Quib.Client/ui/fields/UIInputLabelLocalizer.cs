/*
 * Writes the text for Key into the field's placeholder, and does so again in a frame where the
 * localizer or its version differs from the pair in shown.
 */
namespace jux.ui;

/// <summary>Keeps a field's placeholder in the player's language.</summary>
public sealed class UIInputLabelLocalizer : LabelLocalizer
{
    [Authored]
    public FTPInputField Input = null!;

    private (ILocalizer Source, ulong Version) shown;

    public override void Localize()
    {
        shown = (L.Localizer, L.Version);
        Input.DefaultText = L.LT(Key) ?? "";
    }

    protected override void OnFrame()
    {
        if (shown != (L.Localizer, L.Version))
            Localize();
    }
}
