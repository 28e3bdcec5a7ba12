namespace jux.play;

/// <summary>The choices of the main menu.</summary>
public static class LandingMenuOption
{
    public enum SubOption
    {
        UNSET,
        QuickGame,
        Tutorial,
        Avatar,
        PVP,
        FriendBattle,
        DeckBuilder,
        OnDemand,
        Scheduled,
        Trading,
        Collection,
        PracticeBattle,
        ShopHome,
        ShopRedeem,
    }
}
