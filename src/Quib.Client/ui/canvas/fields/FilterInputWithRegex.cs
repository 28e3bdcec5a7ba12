/*
 * Hooks a per-character check into the InputField, which answers '\0' for a refused character. The
 * expression is compiled once in OnStart, so later changes to regexValidation have no effect.
 */
using System.Text.RegularExpressions;

namespace fhw.core.ui.canvas.inputfield;

/// <summary>Keeps the characters that an expression matches out of its object's field.</summary>
public sealed class FilterInputWithRegex : Behaviour
{
    [Authored]
    public string regexValidation = "[<>]";

    private Regex pattern = null!;

    protected override void OnStart()
    {
        pattern = new Regex(regexValidation);
        this.GetComponentOrThrow<InputField>().Validator += validate;
    }

    /// <summary>
    /// The expression sees a single character, so one that needs two or more cannot match.
    /// Surrogate halves are refused whatever it says.
    /// </summary>
    private char validate(string input, int index, char newCharacter) =>
        char.IsSurrogate(newCharacter) || pattern.IsMatch([newCharacter]) ? '\0' : newCharacter;
}
