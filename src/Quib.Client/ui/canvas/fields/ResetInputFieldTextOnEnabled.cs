namespace fhw.core.ui.canvas.inputfield;

/// <summary>Puts the text of a key into its object's field whenever that appears; without a key it empties the field.</summary>
public sealed class ResetInputFieldTextOnEnabled : Behaviour
{
    [Authored]
    public string resetLocString = "";

    protected override void OnEnabled() =>
        this.GetComponentOrThrow<InputField>().Text = resetLocString == "" ? "" : L.LT(resetLocString) ?? "";
}
