namespace Quib.Journeys.Landing;

/// <summary>A player who chose Russian on the sign-in screen, going round the menu screens.</summary>
public sealed class RussianJourneys
{
    private static readonly JourneyOptions Russian = new() { ScreenFolder = "russian" };

    [Fact]
    public void A_Russian_player_finds_the_menu_screens_in_Russian() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.Click("Language");
                player.Click("Русский");
                player.WaitUntil(() => player.CanClick("Войти по имени"));
                player.SignInInRussian();
                player.WaitUntilShown("Зажгите фонарь");
                player.Screenshot("landing");

                Visit(player, "Карты", "Коллекция", "Коллекция", "collection");
                Visit(player, "Карты", "Колоды", "Все колоды", "decks");
                Visit(player, "Карты", "Обмен", "Меняльная лавка", "trade");
                Visit(player, "Магазин", "Магазин", "Избранное", "shop");
                Visit(player, "Игра", "Турниры", "Турниры", "tournaments");
                Visit(player, "Игра", "Поединок", "Ежедневная тропа", "versus");
                Visit(player, "Игра", "Испытание", "Испытание тренеров", "challenge");
                Visit(player, "Профиль", "Аватар", "Наряды", "avatar");
            },
            Russian
        );

    private static void Visit(Player player, string menu, string entry, string shown, string screenshot)
    {
        player.Click(menu);
        player.Click(Target.Inside("Menu", entry));
        player.WaitUntilShown(shown, seconds: 30f);
        player.Wait(1f);
        player.Screenshot(screenshot);
    }
}
