using static jux.play.LandingMenuOption;

namespace Quib.Client.Tests.features.play;

/// <summary>
/// Each choice of the main menu has a picture: those of the cards, of the shop and of the decks their own, the rest the default.
/// </summary>
public sealed class LandingMenuOptionTests
{
    [Theory]
    [InlineData(null, DefaultAsset)]
    [InlineData(SubOption.QuickGame, DefaultAsset)]
    [InlineData(SubOption.Tutorial, DefaultAsset)]
    [InlineData(SubOption.Collection, TradeAndCollectionAsset)]
    [InlineData(SubOption.Trading, TradeAndCollectionAsset)]
    [InlineData(SubOption.ShopRedeem, ShopAsset)]
    [InlineData(SubOption.ShopHome, ShopAsset)]
    [InlineData(SubOption.DeckBuilder, DeckBuilderAsset)]
    public void A_choice_has_the_picture_of_its_kind(SubOption? option, string asset) => Assert.Equal(asset, AssetForOption(option));
}
