namespace jux.tournaments;

/// <summary>Writes an amount of a currency into a label, its digits grouped as every amount of the game is written.</summary>
public sealed class SetLabelFromCurrencyAmount : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    public void Set(int amount) => label.Text = Amounts.Text(amount);
}
