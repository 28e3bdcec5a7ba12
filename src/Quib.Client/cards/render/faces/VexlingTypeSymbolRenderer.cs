/*
 * Joins the text tokens of the model's energy types into one label string, in the order in which
 * the model lists them.
 */
using System.Text;

namespace jux.cards.render;

/// <summary>Writes the symbols of the energy types that a card provides, side by side.</summary>
public sealed class VexlingTypeSymbolRenderer : VersionedSubscriber<CardKindLookup>
{
    [Authored(Optional = true)]
    public JuxFTPTextArea? TypeLabel;

    /// <summary>
    /// Reused between updates, so it must be cleared before each fill.
    /// </summary>
    private readonly StringBuilder symbols = new();

    protected override void start() => TypeLabel ??= GetComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (TypeLabel is null)
            return;

        symbols.Clear();
        foreach (var type in Model.EnergyProvided ?? [])
        {
            // A type without a token is skipped; a null list leaves the label empty.
            if (SymbolTextUtil.EnergyTokens.TryGetValue(type, out var token))
                symbols.Append(token);
        }
        TypeLabel.Text = symbols.ToString();
    }
}
