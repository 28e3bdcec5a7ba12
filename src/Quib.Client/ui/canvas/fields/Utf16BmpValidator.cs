namespace fhw.core.ui.canvas.inputfield;

/// <summary>While enabled, keeps characters beyond the basic plane, such as emoji, out of its object's field.</summary>
public sealed class Utf16BmpValidator : Behaviour
{
    private InputField? input;

    public static bool IsValidChar(char c) => !char.IsSurrogate(c);

    protected override void OnStart() => (input = this.GetComponentOrThrow<InputField>()).Validator = validate;

    protected override void OnDestroyed() => input?.Validator -= validate;

    private char validate(string text, int charIndex, char addedChar) => !Enabled || IsValidChar(addedChar) ? addedChar : '\0';
}
