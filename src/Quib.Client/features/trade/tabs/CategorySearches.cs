namespace jux.trade;

/// <summary>
/// The search text last typed under each of the public tab's categories, which comes back when the category is chosen again.
/// </summary>
public sealed class CategorySearches
{
    private string cardSearch = "";
    private string packSearch = "";
    private string gameplaySearch = "";
    private string avatarSearch = "";

    public void Remember(string category, string text)
    {
        switch (category)
        {
            case PublicTradeDataManager.Cards:
                cardSearch = text;
                break;
            case PublicTradeDataManager.Packs:
                packSearch = text;
                break;
            case PublicTradeDataManager.Gameplay:
                gameplaySearch = text;
                break;
            case PublicTradeDataManager.Avatar:
                avatarSearch = text;
                break;
        }
    }

    /// <summary>The text last typed under the category; none for a category that is none of the four.</summary>
    public string? Recall(string category) =>
        category switch
        {
            PublicTradeDataManager.Cards => cardSearch,
            PublicTradeDataManager.Packs => packSearch,
            PublicTradeDataManager.Gameplay => gameplaySearch,
            PublicTradeDataManager.Avatar => avatarSearch,
            _ => null,
        };
}
