namespace fhw.core.localization;

/// <summary>A text key with the values that fill the gaps in its text.</summary>
/// <remarks>
/// A text whose numbers hold a single count takes the words that agree with it (<see cref="CountForms"/>), where the text has such
/// forms: "1 second" rather than "1 seconds".
/// </remarks>
public class LocalizableTextVariables(string id, TextVariables? textVars = null) : LocalizableText(id)
{
    [JsonName(TextWire.Variables)]
    public TextVariables? TextVars { get; } = textVars;

    public override string DisplayText => TextVars?.Apply(L.LT(agreeingKey())) ?? base.DisplayText;

    private string agreeingKey() => TextVars?.NumberMap is { Count: 1 } numbers ? CountForms.Key(ID, numbers.Values.Single()) : ID;
}
