using System.Globalization;

namespace jux.tournaments;

/// <summary>Writes an amount of a currency into a label.</summary>
public sealed class SetLabelFromCurrencyAmount : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    public void Set(int amount) => label.Text = amount.ToString(CultureInfo.CurrentCulture);
}
