/*
 * Compares the icon text for a deck's energy type with the small symbol that ordinary texts use
 * for the same energy.
 */
namespace Quib.Client.Tests.features.decks;

public sealed class EnergyIconTests
{
    [Fact]
    public void A_deck_colour_is_drawn_with_the_energy_symbol_that_the_texts_use()
    {
        Assert.Equal(
            SymbolTextUtil.ReplaceEnergySymbolText(SymbolTextUtil.EnergyTokens[VexlingTypes.Water], SymbolTextUtil.SymbolTextTypes.Small),
            EnergyIconSubstitution.Icon(VexlingTypes.Water)
        );
        Assert.Contains(TextIcons.Folder, EnergyIconSubstitution.Icon(VexlingTypes.Water));
        // Strong yields its plain name instead of a symbol.
        Assert.Equal("Strong", EnergyIconSubstitution.Icon(VexlingTypes.Strong));
    }
}
