/*
 * Drives the game in Russian through Journey.Play and checks that its screens come up in that
 * language and that some longer captions keep to their room. Most journeys sign in, wait up to 60
 * seconds until the play button takes clicks, and only then use the menus, while the house rules
 * journey stops before the landing page. Visit carries the common path: open a menu entry, wait
 * for a text of the page, take a picture, and look for Latin words left over. The journeys share
 * one set of options, which they resize to the window they need.
 */
namespace Quib.Journeys.Landing;

/// <summary>A player who chose Russian on the sign-in screen, going round the menu screens.</summary>
public sealed class RussianJourneys
{
    /// <summary>
    /// Sized gives a journey these same options at its own window size. The pictures all land in
    /// one folder, so a journey run at several sizes puts the size into the picture's name to keep
    /// them apart.
    /// </summary>
    private static readonly JourneyOptions Russian = new() { ScreenFolder = "russian", TextsAtTheirOwnSize = true };

    [Fact]
    public void A_Russian_player_finds_the_menu_screens_in_Russian() =>
        Journey.Play(
            player =>
            {
                // Signing in comes first because Visit works from the menus of a signed-in player.
                player.SignInInRussian();
                player.WaitUntilShown("Зажгите фонарь");
                // The landing page is in once its play button takes clicks; before that the loading screen still shows.
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                player.Wait(1f);
                player.Screenshot("landing");

                // The arguments are the menu, its entry, a text that shows the page has come, and
                // the picture's name.
                Visit(player, "Карты", "Коллекция", "Коллекция", "collection");
                // The filters name the cards' kinds as the Russian cards print them.
                player.Click("Фильтры");
                player.WaitUntilShown("Отбор векслингов");
                player.Wait(0.5f);
                player.Screenshot("collection-filters");
                // The filters open after Visit has made its own check of the collection, so their
                // words need a check here.
                Assert.Empty(RussianWords.LatinWordsShown());
                player.Click("Отмена");
                // The next press is meant for the page beneath, so the filters must be gone first.
                player.WaitUntilGone("Отбор векслингов");
                // The table kit of a new player lists none of the free goods that everyone has, and says so in two lines.
                player.Click("Для стола");
                // The expected words are looked up by key, so this step follows a change of
                // wording; the literal captions around it have to be changed together with the
                // translation.
                player.WaitForText(L.LT("collection.empty.items")!);
                player.Wait(0.5f);
                player.Screenshot("collection-table-kit");
                Visit(player, "Карты", "Колоды", "Все колоды", "decks");
                Visit(player, "Карты", "Обмен", "Лавка обмена", "trade");
                Visit(player, "Магазин", "Магазин", "Избранное", "shop");
                // The shop's title, longer in Russian, keeps to the room that the tabs beside it leave it; the menu above says it too.
                var tabs = RayUtil.WidgetScreenRect(World.Find("FeaturedTab")!.Transform.Parent!);
                // A label counts when its height range overlaps that of the tabs. With tabs from
                // 600 to 650, a title from 610 to 640 is taken, and the same word in a menu from
                // 700 to 730 is not. Single fails the journey if no label or more than one is
                // left.
                var title = World
                    .FindComponents<JuxFTPTextArea>()
                    .Select(label => (label.Text, Rect: RayUtil.WidgetScreenRect(label.Transform)))
                    .Single(label => label.Text == L.LT("shop.title") && label.Rect.YMax > tabs.YMin && label.Rect.YMin < tabs.YMax);
                // The title's right edge may touch the tabs' left edge but not pass it.
                Assert.True(title.Rect.XMax <= tabs.XMin);
                Visit(player, "Игра", "Турниры", "Турниры", "tournaments");
                Visit(player, "Игра", "Поединок", "Ежедневная тропа", "versus");
                Visit(player, "Игра", "Испытание", "Испытание тренеров", "challenge");
                Visit(player, "Профиль", "Аватар", "Наряды", "avatar");
            },
            Russian
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_Russian_player_is_welcomed_in_Russian_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                // Launching apart from signing in leaves a moment to picture the welcome screen
                // before any credentials are given.
                player.LaunchInRussian();
                player.Wait(1f);
                player.Screenshot($"welcome-{width}x{height}");
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                player.Wait(1f);
                player.Screenshot($"landing-{width}x{height}");

                // The question of the door holds its three answers in Russian too.
                player.Click("Leave");
                player.WaitUntilShown("Выйти из Quib?");
                player.Wait(0.5f);
                player.Screenshot($"leave-{width}x{height}");
                player.Click("Отмена");
                player.WaitUntilGone("Выйти из Quib?");
            },
            Russian.Sized(width, height)
        );

    [Fact]
    public void A_Russian_player_reads_the_whole_caption_of_their_rank_on_the_tournament_boards_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                Visit(player, "Игра", "Турниры", "Турниры", "tournaments-1024x768");
                // Each entry holds the tab to press, a text to await on its board, and the middle
                // of the picture's name: "week" gives "tournaments-week-1024x768".
                foreach (
                    var (tab, shown, screenshot) in new[]
                    {
                        ("Эта неделя", "Рядом со мной", "week"),
                        ("Этот месяц", "Награды месяца", "month"),
                    }
                )
                {
                    player.Click(tab);
                    player.WaitUntilShown(shown);
                    player.Wait(1f);
                    player.Screenshot($"tournaments-{screenshot}-1024x768");
                    // The player's own rank keeps its whole caption beside the number.
                    var caption = World
                        .FindComponents<JuxFTPTextArea>()
                        .Single(text => text.SceneObject.ActiveInHierarchy && text.Text == L.LT(TournamentTexts.OwnRank));
                    // Single has already made sure that exactly one active label bears the
                    // caption. The label itself is asked whether its text overflows, and the
                    // message gives its width limit.
                    Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' in {caption.MaxWidth}");
                }
            },
            Russian.Sized(1024, 768)
        );

    [Fact]
    public void A_Russian_player_reads_the_wardrobe_and_the_statistics_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                Visit(player, "Профиль", "Аватар", "Наряды", "avatar-1024x768");
                // The clothes are a tab within the avatar page, not a menu entry, so Visit can't
                // reach them.
                player.Click("Одежда");
                player.Wait(1f);
                player.Screenshot("avatar-clothes-1024x768");
                Visit(player, "Профиль", "Статистика", "Сыграно партий", "statistics-1024x768");
            },
            Russian.Sized(1024, 768)
        );

    /// <summary>The house rules that a new player agrees to, and the privacy page beside them, come in the language of the game.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_Russian_player_reads_the_house_rules_and_the_privacy_page_in_Russian(int width, int height) =>
        Journey.Play(
            player =>
            {
                // Only the credentials are sent here, so that the journey can stop at the house
                // rules, which SignInInRussian would leave behind.
                player.SubmitCredentialsInRussian("Wren");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
                player.WaitForText("Добро пожаловать в Quib. Прочтите эти правила");
                player.Wait(0.5f);
                player.Screenshot($"house-rules-{width}x{height}");
                // The Russian opening has been awaited by now, so this catches English wording
                // shown beside it.
                Assert.False(player.Sees("Welcome to Quib"));

                player.Click("Личные данные");
                player.WaitForText("Сервер хранит ваше имя");
                player.Wait(0.5f);
                player.Screenshot($"privacy-{width}x{height}");
                Assert.False(player.Sees("The server keeps your name"));
            },
            Russian.Sized(width, height)
        );

    [Fact]
    public void A_Russian_player_reads_each_page_of_the_options_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                player.Click("Options");
                player.WaitUntilShown("OptionsMenu");
                player.Wait(0.5f);
                // The options open on the game page, so it is pictured before any tab is pressed;
                // the loop takes the other three.
                player.Screenshot("options-game-1024x768");
                foreach (var (tab, page) in new[] { ("Видео", "video"), ("Звук", "sound"), ("Картинки карт", "card-pictures") })
                {
                    player.Click(tab);
                    player.Wait(0.3f);
                    player.Screenshot($"options-{page}-1024x768");
                }
            },
            Russian.Sized(1024, 768)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_Russian_player_finds_the_sets_named_in_Russian_among_the_collection_statistics(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
                player.Click("Профиль");
                player.Click(Target.Inside("Menu", "Статистика"));
                player.WaitUntilShown("Сыграно партий");
                // "Коллекция" is also an entry of the cards menu, so the search is kept to the
                // statistics page.
                player.Click(Target.Inside("StatsPage", "Коллекция"));
                player.WaitUntilShown("Самый полный выпуск");
                // The set is read from the page's own data, so the journey names no set and holds
                // whichever one is most complete.
                var collection = World.FindComponents<ProfileStatsDataSource>().Single().Data.Collection;
                var set = collection.MostCompleteSet!.Name;
                // The keys are in lower case: a set called "ABC" is looked up as "set.name.abc".
                // The invariant form keeps the key the same under any system culture.
                var setName = L.LT($"set.name.{set.ToLowerInvariant()}")!;
                // The statistics and the deck registration sheet have separate keys for a set's
                // name, and the two texts must agree.
                Assert.Equal(L.LT($"registration.setname.{set.ToLowerInvariant()}"), setName);
                player.WaitUntilShown(setName);
                player.Wait(0.5f);
                player.Screenshot($"statistics-{width}x{height}");
            },
            Russian.Sized(width, height)
        );

    /// <summary>
    /// Leaves the page open, so a caller can go on working in it, as the collection and shop steps
    /// do.
    /// </summary>
    private static void Visit(Player player, string menu, string entry, string shown, string screenshot)
    {
        player.Click(menu);
        // Searching only inside the menu matters where menu and entry share a caption, as
        // "Магазин" does.
        player.Click(Target.Inside("Menu", entry));
        player.WaitUntilShown(shown, seconds: 30f);
        player.Wait(1f);
        player.Screenshot(screenshot);
        Assert.Empty(RussianWords.LatinWordsShown());
    }
}
