using System.Text.RegularExpressions;
using Quib.Content.Art.Avatars;
using Quib.Content.Attributes;
using Quib.Content.Reading;
using Quib.Content.Texts;
using Quib.Contract;
using Quib.enums;

namespace Quib.Content.Tests.Texts;

public class TextLibraryTests
{
    [Fact]
    public void A_translation_falls_back_to_English_and_is_built_in_where_English_is()
    {
        using var content = new ScratchContent();
        content.Write("texts/en_US/menu.txt", "[built-in]\nMenu.Play=Play\n[server]\nmenu.sum=1+1=2");
        content.Write("texts/ru_RU/menu.txt", "menu.play=Играть");

        var texts = TextLibrary.Load(content.Load(), content.Folders.Source).In("ru_RU").Where(text => text.Feature == "menu");

        Assert.Equal([new("menu", "menu.play", "Играть", true), new TextEntry("menu", "menu.sum", "1+1=2", false)], texts);
    }

    [Theory]
    [InlineData("ru_RU")]
    [InlineData("en_US")]
    [InlineData("xx_XX")]
    public void One_key_is_found_as_the_whole_list_gives_it(string locale)
    {
        using var content = new ScratchContent();
        content.Write("texts/en_US/menu.txt", "[built-in]\nmenu.play=Play\n[server]\nmenu.quit=Quit");
        content.Write("texts/ru_RU/menu.txt", "menu.play=Играть\nmenu.only=Только");
        var library = TextLibrary.Load(content.Load(), content.Folders.Source);

        foreach (var text in library.In(locale))
            Assert.Equal(text, library.Find(locale, text.Key));
        Assert.Null(library.Find(locale, "menu.only"));
        Assert.Null(library.Find(locale, "MENU.PLAY"));
    }

    [Fact]
    public void Malformed_and_conflicting_lines_are_all_reported()
    {
        using var content = new ScratchContent();
        content.Write("texts/en_US/menu.txt", "a=1\nb\nA=2");

        Assert.Equal(
            ["texts/en_US/menu.txt:2: expected key=value", "texts/en_US/menu.txt:3: a already has another text in menu.txt"],
            Assert.Throws<ContentException>(() => TextLibrary.Load(content.Load(), content.Folders.Source)).Mistakes
        );
    }

    [Fact]
    public void Every_translation_keeps_the_placeholders_of_its_English_text()
    {
        var library = TextLibrary.Load(Catalog.Load());
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);

        var broken = library
            .Locales.Where(locale => locale != TextLibrary.English)
            .SelectMany(locale => library.In(locale).Select(text => (locale, text)))
            .Where(pair => Placeholders(pair.text.Value) != Placeholders(english[pair.text.Key]))
            .Select(pair => $"{pair.locale} {pair.text.Key}: {pair.text.Value}");

        Assert.Empty(broken);
    }

    [Fact]
    public void The_collection_filter_names_each_kind_of_energy_as_the_game_does()
    {
        // The board's energy names are the game's own; the fighting key keeps a stray brace.
        string[] kinds =
        [
            "grass",
            "fire",
            "water",
            "lightning",
            "psychic",
            "fighting",
            "dragon",
            "darkness",
            "metal",
            "fairy",
            "colorless",
        ];
        var library = TextLibrary.Load(Catalog.Load());

        var differing = library
            .Locales.SelectMany(locale =>
            {
                var texts = library.In(locale).ToDictionary(text => text.Key, text => text.Value);
                return kinds
                    .Select(kind => (locale, kind, filter: texts[$"collection.filter.kind.type{kind}"], energy: texts[EnergyKey(kind)]))
                    .Where(names => names.filter != names.energy);
            })
            .Select(names => $"{names.locale} {names.kind}: {names.filter} against {names.energy}");

        Assert.Empty(differing);
    }

    [Fact]
    public void The_collection_filter_names_each_late_stage_as_the_deck_list_does()
    {
        // The card's face stamps these stages in capitals; a row of the filter reads them as the deck list does.
        string[] stages = ["druk", "tamsel", "brolm"];
        var library = TextLibrary.Load(Catalog.Load());

        var differing = library
            .Locales.SelectMany(locale =>
            {
                var texts = library.In(locale).ToDictionary(text => text.Key, text => text.Value);
                return stages
                    .Select(stage =>
                        (locale, filter: texts[$"collection.filter.kind.{stage}"], list: texts[$"deckbuilder.list.stage.{stage}"])
                    )
                    .Where(names => names.filter != names.list);
            })
            .Select(names => $"{names.locale}: {names.filter} against {names.list}");

        Assert.Empty(differing);
    }

    [Fact]
    public void The_shop_and_the_collection_name_each_part_of_the_avatar_as_its_wardrobe_does()
    {
        // The collection's word for items of no part ("Wardrobe") names the whole page, not a group of the avatar.
        const string Shop = "collection.avatar.type.";
        const string Wardrobe = "avatar.group.";
        var library = TextLibrary.Load(Catalog.Load());

        var differing = library
            .Locales.SelectMany(locale =>
            {
                var texts = library.In(locale).ToDictionary(text => text.Key, text => text.Value);
                return texts
                    .Where(text => text.Key.StartsWith(Shop, StringComparison.Ordinal) && text.Key != Shop + "unset")
                    .Select(text => (locale, text.Key, shop: text.Value, wardrobe: texts[Wardrobe + text.Key[Shop.Length..]]))
                    .Where(names => names.shop != names.wardrobe);
            })
            .Select(names => $"{names.locale} {names.Key}: {names.shop} against {names.wardrobe}");

        Assert.Empty(differing);
    }

    [Theory]
    // "Рубашка" is the avatar's shirt in the wardrobe, so a sleeve is a "протектор"; "предмет" is an Item card, so a tool is an
    // "инструмент"; the info of a card says "сопротивление", and so does everything else about resistance; the menu goes to the
    // "магазин", and so does every text that names the shop; a match is a "партия", as the board and the log call it; a Vexling
    // is "нокаутирован", as the guided games, the summary's count and the chat's tips say it; the lamp that holds a player's clock
    // is the "Вечерняя лампа" that the card names, not a lantern, which a field note may still see at a wayside; a quest given up is
    // one the player "отказывается" from, on its card's button as in the question that the button asks.
    [InlineData(@"\bsleeves?\b", "протектор")]
    [InlineData(@"\btools?\b", "инструмент")]
    [InlineData(@"\bresist", "сопр")]
    [InlineData(@"\bzamo\b", "замо")]
    [InlineData(@"\bshop\b|\bthe store\b", "магазин")]
    [InlineData(@"\bmatch(?:es)? (?:played|won|goes|is over)|\bin this match\b", "парти")]
    [InlineData(@"\bknock", "нокаут")]
    [InlineData(@"\blamp holds\b", "ламп")]
    [InlineData(@"\babandon\b", "отказ")]
    public void The_Russian_texts_call_a_thing_of_the_game_by_one_word(string englishWord, string russianWord)
    {
        // Names that stay English, as the products' do, are left out.
        var library = TextLibrary.Load(Catalog.Load());
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);

        var otherwise = library
            .In("ru_RU")
            .Where(text => Regex.IsMatch(english[text.Key], englishWord, RegexOptions.IgnoreCase) && text.Value != english[text.Key])
            .Where(text => !text.Value.Contains(russianWord, StringComparison.OrdinalIgnoreCase))
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(otherwise);
    }

    // Every screen names the creature cards with the word that the cards print, not a looser one that the player would have to match
    // to it: the collection, the deck builder, the shop, the trade, the trainers and the guided games alike. Only texts that speak
    // of the world's own wildlife keep the plain word: the legal line, the new set's banner and the cards' field notes.
    [Theory]
    [InlineData(TextLibrary.English, @"\bcreatures?\b")]
    [InlineData("ru_RU", @"\bсуществ(?:о|а|у|ом|е|ами|ам|ах)?\b")]
    public void The_game_calls_its_cards_Vexlings_as_the_cards_do(string locale, string looser)
    {
        string[] ofTheWorld = ["startup.legal", "landing.page.newset.body"];
        var loose = TextLibrary
            .Load(Catalog.Load())
            .In(locale)
            .Where(text => !ofTheWorld.Contains(text.Key))
            .Where(text =>
                !(text.Key.StartsWith("card.", StringComparison.Ordinal) && text.Key.EndsWith(".note", StringComparison.Ordinal))
            )
            .Where(text => Regex.IsMatch(text.Value, looser, RegexOptions.IgnoreCase))
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(loose);
    }

    [Fact]
    public void The_Russian_texts_name_a_card_by_its_Russian_name_and_say_OK_in_Cyrillic()
    {
        var catalog = Catalog.Load();
        var library = TextLibrary.Load(catalog);
        var russian = library.In("ru_RU").ToDictionary(text => text.Key, text => text.Value);
        // A card whose Russian name is its English one, as a name of marks alone, may be written either way.
        var englishNames = catalog
            .Cards.Select(card => TextKeys.CardName(card.Name))
            .Where(name => russian.GetValueOrDefault(name.Key, name.English) != name.English)
            .Select(name => name.English)
            .ToHashSet();

        var english = library
            .In("ru_RU")
            .Where(text =>
                Regex.IsMatch(text.Value, @"\bOK\b") || englishNames.Any(name => Regex.IsMatch(text.Value, $@"\b{Regex.Escape(name)}\b"))
            )
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(english);
    }

    /// <summary>
    /// The Russian game writes in Latin letters only the game's name, the sets' abbreviations that the cards and deck lists print,
    /// what a player types or scans as it stands (a code, a guest's name, a QR code), the numerals of a tier and the "VS" of a versus
    /// match: the marks of the cards, their teams and rarities are written in Cyrillic as the Russian cards print them.
    /// </summary>
    [Fact]
    public void The_Russian_texts_write_no_other_word_in_Latin_letters()
    {
        var catalog = Catalog.Load();
        var library = TextLibrary.Load(catalog);
        var keys = library.In(TextLibrary.English).Select(text => text.Key).ToHashSet(StringComparer.Ordinal);
        var kept = new HashSet<string>(["Quib", "QR", "Guest", "VS", "I", "II", "III"], StringComparer.Ordinal);
        kept.UnionWith(catalog.Sets.Select(set => set.Abbreviation));

        var latin = library
            .In("ru_RU")
            // A text that names another text's key, a page's address and an avatar item's rarity, which the game reads by its key, are
            // never shown.
            .Where(text => !keys.Contains(text.Value) && !text.Value.EndsWith(".html", StringComparison.Ordinal))
            .Where(text => !text.Key.StartsWith(AvatarTexts.RarityKeyPrefix, StringComparison.Ordinal))
            .Select(text =>
                (text.Key, Words: Regex.Matches(Regex.Replace(text.Value, @"\{[^}]*\}|\[[a-z]+\]|\$[a-z]+\$|<[^>]*>", ""), "[A-Za-z]+"))
            )
            .SelectMany(text => text.Words.Where(word => !kept.Contains(word.Value)).Select(word => $"{text.Key}: {word.Value}"))
            .Where(found => !found.StartsWith("shop.redeemcodes.field:", StringComparison.Ordinal));

        Assert.Empty(latin);
    }

    /// <summary>
    /// A mark in Russian capitals that begins with "З" and holds only letters drawn like digits, as "ЗО", reads as a number ("30") on a
    /// card; "ОЗ" of the hit points is read as the short word that it is.
    /// </summary>
    [Fact]
    public void The_Russian_texts_write_no_mark_that_reads_as_a_number()
    {
        var numberLike = RussianTextsMatching(@"(?<!\p{L})З[ЗОБ]+(?!\p{L})");

        Assert.Empty(numberLike);
    }

    [Fact]
    public void The_Russian_texts_put_a_name_filled_in_after_a_preposition_behind_a_word_that_takes_its_case()
    {
        // A name in quotes keeps the case in which the game fills it in only after a word that declines in its place, as "карту «…»".
        const string Prepositions = "в|во|на|ради|для|из|от|до|без|у|к|по|с|со|о|об|при|за|через|после|перед|над|под|против";
        var bare = RussianTextsMatching($@"(?<!\p{{L}})({Prepositions})\s+«[\[{{]", RegexOptions.IgnoreCase);

        Assert.Empty(bare);
    }

    [Fact]
    public void The_Russian_texts_put_no_name_filled_in_right_behind_a_verb_that_wants_it_in_another_case()
    {
        // "Удалить «Ночная сова»?" leaves the name in the nominative where the verb wants it in the accusative; "колоду «…»" takes it.
        const string Verbs = "удалить|удаляем|ищите|откройте|выберите|сохранить|переименовать|скопировать";
        var bare = RussianTextsMatching($@"(?<!\p{{L}})({Verbs})\s+«[\[{{]", RegexOptions.IgnoreCase);

        Assert.Empty(bare);
    }

    [Fact]
    public void The_Russian_text_of_a_locked_trainer_points_back_to_the_trainer_in_no_gender()
    {
        // The league's trainers are men and women, and the name filled in does not say which, so no pronoun may stand for it.
        var text = TextLibrary.Load(Catalog.Load()).In("ru_RU").Single(text => text.Key == ChallengeTexts.TrainerLocked).Value;

        Assert.DoesNotMatch(@"(?<!\p{L})(он|она|ним|ней|него|неё|нему|его|её|ему)(?!\p{L})", text);
    }

    [Fact]
    public void The_Russian_texts_write_vexling_in_lower_case_inside_a_sentence()
    {
        // English capitalises the kind of creature as a name; Russian writes it as the common noun that it is there.
        var capitalised = RussianTextsMatching(@"[\p{Ll},]\s+Векслинг");

        Assert.Empty(capitalised);
    }

    [Fact]
    public void The_game_has_texts_in_each_language_that_it_ships_and_in_no_other()
    {
        // The sign-in's list, the victory movie and the prize pictures are made for the shipped languages alone.
        Assert.Equal(Languages.Shipped.Order(StringComparer.Ordinal), TextLibrary.Load(Catalog.Load()).Locales);
        Assert.Equal(TextLibrary.English, Languages.Shipped[0]);
    }

    [Fact]
    public void The_Russian_texts_leave_undeclined_the_name_of_a_woman_trainer_that_ends_in_a_consonant()
    {
        // Russian declines such a name for a man only: "Кестрела", but "Победите Нетл".
        var russian = TextLibrary.Load(Catalog.Load()).In("ru_RU").ToList();
        var names = russian.ToDictionary(text => text.Key, text => text.Value);
        var women = TrainerLooks
            .All.Where(trainer => trainer.Value.Gender == GenderTypes.Female)
            .Select(trainer => names[OpponentNames.KeyPrefix + trainer.Key])
            .Where(name => !"аяеёиоуыэюь".Contains(name[^1]))
            .ToList();

        var declined = russian
            .Where(text => women.Any(name => Regex.IsMatch(text.Value, $@"\b{name}\p{{Ll}}")))
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.NotEmpty(women);
        Assert.Empty(declined);
    }

    [Fact]
    public void A_ready_made_chat_line_in_Russian_suits_a_player_of_either_gender()
    {
        // Russian marks the speaker's gender in the past tense and in short adjectives ("я вернулся", "рад"); every player says these.
        var gendered = TextLibrary
            .Load(Catalog.Load())
            .In("ru_RU")
            .Where(text => text.Key.StartsWith("chat.canned.", StringComparison.Ordinal))
            .Where(text =>
                Regex.IsMatch(
                    text.Value,
                    @"\bЯ\s+(\p{L}+\s+){0,2}\p{L}+л(ся)?\b|"
                        + @"\b(рада?|счастлива?|признательна?|благодарна?|уверена?|согласна?|нажала?|забыла?)\b",
                    RegexOptions.IgnoreCase
                )
            )
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(gendered);
    }

    [Fact]
    public void English_headings_are_written_in_sentence_case()
    {
        // The names of the game's own things keep their capitals: its lands, kinds, formats, cards, society and the game itself.
        string[] names =
        [
            "Society",
            "Lantern",
            "Festival",
            "Stormglass",
            "Peaks",
            "Energy",
            "Standard",
            "Quib",
            "Uzo",
            "Kelvoss",
            "Ruxa-IZ",
        ];
        var library = TextLibrary.Load(Catalog.Load());

        // An achievement's title is its name, as a set's is on the landing page; the cards' and products' names come from their lists.
        var capitalised = library
            .In(TextLibrary.English)
            .Where(text => text.Feature != "catalog" && !text.Key.StartsWith("achievement.", StringComparison.Ordinal))
            .Where(text => text.Key.Split('.')[^1] is "title" or "header")
            .Where(text => text.Key != "landing.page.newset.title")
            .SelectMany(text =>
                Regex
                    .Split(Regex.Replace(text.Value, @"\{[^}]*\}", ""), @"(?<=[.!?:])\s+")
                    .SelectMany(sentence => Regex.Matches(sentence, @"[\p{L}][\p{L}'-]*").Skip(1))
                    .Where(word => char.IsUpper(word.Value[0]) && !names.Contains(word.Value))
                    .Select(word => $"{text.Key}: {text.Value} ({word.Value})")
            );

        Assert.Empty(capitalised);
    }

    [Fact]
    public void What_the_lists_say_about_a_packs_rarities_a_product_and_a_wardrobe_item_has_a_Russian_text()
    {
        // The names of cards and products stay as the lists give them, but for the wardrobe's pieces, which the game names itself; the
        // words around them are the game's own.
        var library = TextLibrary.Load(Catalog.Load());
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);

        var untranslated = library
            .In("ru_RU")
            .Where(text =>
                text.Key.StartsWith("pack.slot.", StringComparison.Ordinal)
                || text.Key.StartsWith("product.", StringComparison.Ordinal) && text.Key.EndsWith(".about", StringComparison.Ordinal)
                || text.Key.StartsWith("avatar.item.", StringComparison.Ordinal)
            )
            .Where(text => text.Value.Length > 0 && text.Value == english[text.Key])
            .Select(text => $"{text.Key}={text.Value}");

        Assert.Empty(untranslated);
    }

    [Fact]
    public void Every_set_has_a_Russian_name_and_the_registration_sheet_uses_the_same()
    {
        var catalog = Catalog.Load();
        var library = TextLibrary.Load(catalog);
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);
        var russian = library.In("ru_RU").ToDictionary(text => text.Key, text => text.Value);

        foreach (var set in catalog.Sets)
        {
            var key = $"set.name.{set.Code.ToLowerInvariant()}";
            Assert.NotEqual(english[key], russian[key]);
            if (russian.TryGetValue($"registration.setname.{set.Code.ToLowerInvariant()}", out var onTheSheet))
                Assert.Equal(onTheSheet, russian[key]);
        }
    }

    [Fact]
    public void The_welcome_texts_count_the_theme_decks_that_a_new_account_is_given()
    {
        // A new account gets every free theme deck; the sign-in screen and the landing page's banner say how many.
        var catalog = Catalog.Load();
        var library = TextLibrary.Load(catalog);
        var free = catalog.ThemeDecks.Count(theme => theme.IsFree);
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);
        var russian = library.In("ru_RU").ToDictionary(text => text.Key, text => text.Value);
        string[] englishCounts = ["One", "Two", "Three", "Four", "Five", "Six"];
        string[] russianCounts = ["одна", "две", "три", "четыре", "пять", "шесть"];

        foreach (var key in new[] { "login.welcome.message", "landing.page.play.body" })
        {
            Assert.StartsWith($"{englishCounts[free - 1]} decks", english[key]);
            Assert.Contains($"{russianCounts[free - 1]} колод", russian[key], StringComparison.OrdinalIgnoreCase);
        }
    }

    // The game finds a text by its English key, so a translation whose key English lacks never ships: a count's form that only
    // Russian words apart, as for 2 to 4 and 22 to 24, needs the English key too, where English repeats its general text.
    [Fact]
    public void Every_translated_text_has_an_English_key_and_so_ships()
    {
        var folder = ContentFolders.OfCheckout().Source;
        var library = TextLibrary.Load(Catalog.Load());

        var dropped = Directory
            .GetDirectories(Path.Combine(folder, "texts"))
            .Select(Path.GetFileName)
            .Where(locale => locale != TextLibrary.English)
            .SelectMany(locale =>
                Directory
                    .GetFiles(Path.Combine(folder, "texts", locale!), "*.txt")
                    .SelectMany(File.ReadLines)
                    .Where(line => !line.TrimStart().StartsWith('#'))
                    .Select(line => line.Split('=', 2))
                    .Where(parts => parts is [{ Length: > 0 }, _])
                    .Select(parts => parts[0].Trim().ToLowerInvariant())
                    .Where(key => library.Find(locale!, key) is null)
                    .Select(key => $"{locale} {key}")
            );

        Assert.Empty(dropped);
    }

    // A count's form that English words apart and Russian lacks would be taken from English, so that a Russian game showed, at that
    // count, an English sentence.
    [Fact]
    public void Every_form_of_a_count_that_English_words_apart_has_a_Russian_text()
    {
        var library = TextLibrary.Load(Catalog.Load());
        var english = library.In(TextLibrary.English).ToDictionary(text => text.Key, text => text.Value);

        var untranslated = library
            .In("ru_RU")
            .Where(text => text.Key.EndsWith(".one", StringComparison.Ordinal) && text.Value == english[text.Key])
            .Select(text => $"{text.Key}={text.Value}");

        Assert.Empty(untranslated);
    }

    // One thing, named in several screens, goes by one name in each language: the mystery box that the daily track, the season
    // track and the end of a game hand out, the shimmering print that the filters, the statistics, the chat and the search name, and
    // a series, which the filters and a pack's label name alike.
    [Theory]
    [InlineData(TextLibrary.English, "mystery box", MysteryBoxKeys)]
    [InlineData("ru_RU", "сюрприз", MysteryBoxKeys)]
    [InlineData(TextLibrary.English, "shimmering", ShimmeringKeys)]
    [InlineData("ru_RU", "блестящ", ShimmeringKeys)]
    [InlineData("ru_RU", "Фонарная серия", "series.qn collection.filter.series.qn")]
    [InlineData("ru_RU", "Береговая серия", "series.zk collection.filter.series.zk")]
    [InlineData("ru_RU", "Грозовая серия", "series.ktlm collection.filter.series.ktlm")]
    public void One_thing_has_one_name_wherever_it_is_named(string locale, string name, string keys)
    {
        var library = TextLibrary.Load(Catalog.Load());

        foreach (var key in keys.Split(' '))
            Assert.Contains(name, library.Find(locale, key)!.Value, StringComparison.OrdinalIgnoreCase);
    }

    private const string MysteryBoxKeys =
        "daily.reward.mysterybox season.reward.box season.reward.boxes eog.reward.box eog.wheel.kind.openedmysteryboxreward "
        + "eog.mysterybox.title";

    private const string ShimmeringKeys =
        "cards.search.foil collection.filter.attribute.foil collection.listrenderer.card.version.foiltext profile.stat.foils "
        + "chat.canned.trading.questions.7";

    /// <summary>The Russian texts in which the pattern is found, each as its key and its text, so that a failure names them.</summary>
    private static IEnumerable<string> RussianTextsMatching(string pattern, RegexOptions options = RegexOptions.None) =>
        TextLibrary
            .Load(Catalog.Load())
            .In("ru_RU")
            .Where(text => Regex.IsMatch(text.Value, pattern, options))
            .Select(text => $"{text.Key}: {text.Value}");

    private static string EnergyKey(string kind) => $"playmat.energy.{kind}{(kind == "fighting" ? "}" : "")}";

    private static string Placeholders(string text) =>
        string.Join(' ', Regex.Matches(text, @"\{\d+[^}]*\}").Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));
}
