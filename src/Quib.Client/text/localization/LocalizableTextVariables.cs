namespace fhw.core.localization;

/// <summary>A text key with the values that fill the gaps in its text.</summary>
public class LocalizableTextVariables(string id, TextVariables? textVars = null) : LocalizableText(id)
{
    [JsonName(TextWire.Variables)]
    public TextVariables? TextVars { get; } = textVars;

    public override string DisplayText => TextVars?.Apply(base.DisplayText) ?? base.DisplayText;
}
