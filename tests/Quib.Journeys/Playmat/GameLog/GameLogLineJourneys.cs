using jux.playmat;
using Quib.Content.Attributes;
using Quib.Journeys.Match;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Playmat;

/// <summary>The lines of the open game log, each read whole at its own size in the two lines that a row of the log holds.</summary>
public sealed class GameLogLineJourneys
{
    /// <summary>A computer opponent's toss against confusion, a long line with a long name, in either language.</summary>
    [Theory]
    [InlineData("en_US", "computer", 1024, 768)]
    [InlineData("ru_RU", "компьютер", 1024, 768)]
    [InlineData("ru_RU", "компьютер", 1920, 1080)]
    public void A_computers_toss_against_confusion_reads_whole_in_the_log(string locale, string computer, int width, int height) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                match.Provider.manager.player2Piles.Hud.playerName.Text = $"BramTheBold ({computer})";
                var foe = match.Entities.Player2Zones.Player!;

                match.Provider.gameLog.FlipCoin(foe, 0, 1, "match.coin.flipforconfusion");
                match.Provider.gameLog.FlipCoin(foe, 1, 0, "match.coin.fliptowakeup");
                match.Provider.gameLog.FlipCoin(foe, 0, 1, "match.coin.flipforburn");
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot($"coin-lines-{locale}-{width}x{height}");

                AssertNoLineIsDrawnSmaller();
            },
            MatchScreens.Sized(width, height) with
            {
                Variant = $"{locale}-{width}x{height}",
            }
        );

    /// <summary>
    /// An opponent with a long name whose attacks, in Russian at a small window, are too long for the two rows of text of a line: each
    /// such line grows to a third row rather than drawing its words smaller, the lines still stand one under another inside the log,
    /// the newest at the bottom, and a log longer than its room pages back to its first line.
    /// </summary>
    [Fact]
    public void A_line_too_long_for_two_rows_grows_to_three_at_its_own_size() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: true);
                match.Provider.manager.player2Piles.Hud.playerName.Text = "Святополк_Окаянный";
                var foe = match.Entities.Player2Zones.Player!;
                var log = match.Provider.gameLog;
                var (theirs, mine) = (match.Entities.Player2Zones.ActiveVexling!.Children[0], ChoiceSteps.Active(match.Entities));
                log.FlipCoin(foe, 0, 1, "match.coin.flipforconfusion");
                log.Damage(theirs, mine, 30, "Всепоглощающая волна глубин");
                log.FlipCoin(foe, 1, 0, "match.coin.fliptowakeup");
                log.Damage(theirs, mine, 120, "Всепоглощающая волна глубин");
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot("long-name-lines-ru_RU-1024x768");

                var shown = shownLines();
                Assert.Equal(4, shown.Count);
                Assert.Contains("урон 120", shown[^1].Text);
                var panel = CardFrames.WidgetOnScreen(
                    World.Find("GameLog")!.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SceneObject.Name == "Background")
                );
                foreach (var ((_, upper), (_, lower)) in shown.Zip(shown.Skip(1)))
                    Assert.True(lower.YMax <= upper.YMin + 0.5f, $"A row of the log {lower} lies over the row above it {upper}.");
                Assert.All(
                    shown,
                    line => Assert.True(panel.Contains(line.Box.Min) && panel.Contains(line.Box.Max), $"{line.Box} leaves the log {panel}.")
                );

                // A log longer than its room still pages back to its first line, though fewer lines of three rows fit.
                foreach (var amount in Enumerable.Range(1, 6))
                    log.Damage(theirs, mine, amount * 10, "Всепоглощающая волна глубин");
                player.Wait(0.2f);
                for (var press = 0; press < 4; press++)
                    player.Click("OlderLines");
                player.Wait(0.2f);
                Assert.Contains(shownLines(), line => line.Text.Contains("смятении?». Выпадает решка"));
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(1024, 768) with
            {
                Variant = "ru_RU-1024x768",
            }
        );

    /// <summary>
    /// In a window wider than the board the open log stands in the bare room right of the board, narrower, so that the opponent's
    /// prizes and the player's discard, deck and lost zone stay in sight; its long lines wrap onto more rows at their own size, in
    /// either language.
    /// </summary>
    [Theory]
    [InlineData("en_US", "computer")]
    [InlineData("ru_RU", "компьютер")]
    public void In_a_wide_window_the_log_stands_beside_the_board_with_its_lines_whole(string locale, string computer) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                match.Provider.manager.player2Piles.Hud.playerName.Text = $"BramTheBold ({computer})";
                var (mine, theirs) = (match.Entities.Player1Zones, match.Entities.Player2Zones);
                var log = match.Provider.gameLog;
                var (attacker, active) = (theirs.ActiveVexling!.Children[0], ChoiceSteps.Active(match.Entities));
                log.StartTurn(theirs.Player!, 1);
                log.FlipCoin(theirs.Player!, 0, 1, "match.coin.flipforconfusion");
                log.Damage(attacker, active, 120, "Undertow of the Deepest Trench");
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot($"wide-window-log-{locale}-2560x1080");

                var panel = CardFrames.WidgetOnScreen(
                    World.Find("GameLog")!.GetComponentsInChildren<SpriteWidget>().First(sprite => sprite.SceneObject.Name == "Background")
                );
                var piles = new[] { theirs.PrizePile!, mine.Discard!, mine.Deck! }.SelectMany(pile => pile.Children);
                var drawn = piles.Where(card => CardFrames.Drawn(card.EntityID) is not null).ToList();
                Assert.NotEmpty(drawn);
                foreach (var card in drawn)
                {
                    var box = CardFrames.BoxOnScreen(card.EntityID);
                    Assert.False(box.Overlaps(panel), $"The log {panel} covers {card.EntityID} of {card.Parent?.EntityName} {box}.");
                }
                // The player's lost zone, empty, and the count beside it, which reaches furthest right of the board.
                var lostZone = Sight
                    .Matching("LostZoneCount")
                    .First(found => found.Transform.Parent!.Parent!.SceneObject.Name == "Player1")
                    .Transform.Parent!.SceneObject;
                foreach (var piece in new[] { "Print", "LostZoneCount" })
                {
                    var box = CardFrames.WidgetOnScreen(lostZone.FindChild(piece)!.GetComponentInChildren<SpriteWidget>()!);
                    Assert.False(box.Overlaps(panel), $"The log {panel} covers the player's lost zone's {piece} {box}.");
                }

                var shown = shownLines();
                Assert.Equal(3, shown.Count);
                Assert.All(
                    shown,
                    line => Assert.True(panel.Contains(line.Box.Min) && panel.Contains(line.Box.Max), $"{line.Box} leaves the log {panel}.")
                );
                AssertNoLineIsDrawnSmaller();
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(2560, 1080) with
            {
                Variant = $"{locale}-2560x1080",
            }
        );

    /// <summary>
    /// A Russian turn in the log, at the window's usual size: each line that names a card, an attack or an ability takes the name as
    /// it stands, in quotation marks after the word that takes its case, and reads whole at its own size.
    /// </summary>
    [Fact]
    public void A_Russian_turn_names_its_cards_in_quotation_marks() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: true);
                var log = match.Provider.gameLog;
                var me = match.Entities.Player1Zones.Player!;
                var (theirs, mine) = (match.Entities.Player2Zones.ActiveVexling!.Children[0], ChoiceSteps.Active(match.Entities));
                log.StartTurn(me, 3);
                var benched = match.Entities.Player1Zones.Bench!.Children[0];
                log.PlayToBench(benched);
                var named = new[] { benched, mine, theirs };
                log.AttachEnergy(mine, "card.tideenergy.name");
                log.Damage(mine, theirs, 30, L.LT("card.limpetto.breaker.title")!);
                log.Knockout(mine, theirs);
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot("russian-turn-ru_RU-1280x720");

                var shown = shownLines().Select(line => line.Text).ToList();
                foreach (
                    var words in new[]
                    {
                        "прикрепляет карту «",
                        "» к векслингу «",
                        "атаку «Бурун» против векслинга «",
                        "нокаутирует векслинга «",
                    }
                )
                    Assert.Contains(shown, line => line.Contains(words, StringComparison.Ordinal));
                // Each creature goes by its Russian name, as a Russian player's board names it, and by no English one.
                foreach (var creature in named)
                {
                    var card = ChoiceSteps.CardOf(creature);
                    var russian = L.LT(TextKeys.CardName(card.Name).Key)!;
                    Assert.NotEqual(card.Name, russian);
                    Assert.Contains(shown, line => line.Contains(russian, StringComparison.Ordinal));
                    Assert.DoesNotContain(shown, line => line.Contains(card.Name, StringComparison.Ordinal));
                }
                AssertNoLineIsDrawnSmaller();
            },
            (MatchScreens with { TextsAtTheirOwnSize = true }).Sized(1280, 720) with
            {
                Variant = "ru_RU-1280x720",
            }
        );

    /// <summary>
    /// A turn of attacks as the server sends them, read back in the open log in either language: the opponent's hit comes first, then
    /// the thorns of the creature it hit pricking it back, then the two cards that its mill discarded from the player's deck, in one
    /// line that names both; their next attack's search of the deck for two cards reads as the search it was, in one line that names
    /// both cards, and never as a draw.
    /// </summary>
    [Theory]
    [InlineData("en_US", "takes 20 damage back from", "are discarded from the deck", "searches the deck and takes", "draws")]
    [InlineData(
        "ru_RU",
        "ответного урона от векслинга",
        "уходят из колоды в сброс",
        "находит в колоде и берёт в руку карты",
        "берёт карту"
    )]
    public void A_turn_of_thorns_a_mill_and_a_search_reads_in_the_order_it_happened(
        string locale,
        string thorns,
        string milled,
        string searched,
        string drawn
    ) =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard(inRussian: locale == "ru_RU");
                var (mine, theirs) = (match.Entities.Player1Zones, match.Entities.Player2Zones);
                var (attacker, active) = (theirs.ActiveVexling!.Children[0], ChoiceSteps.Active(match.Entities));
                var tops = ScriptedBoard.AddCards(match.Entities, mine.Deck!, [ScriptedBoard.Basics[4], ScriptedBoard.Basics[1]]);
                var found = ScriptedBoard.AddCards(match.Entities, theirs.Deck!, [ScriptedBoard.Basics[2], ScriptedBoard.Basics[3]]);
                match.KnowEveryCard();
                // The names the board shows for the cards milled and found, read while the cards are face up.
                string nameOf(EntityComponent card) => L.LT(TextKeys.CardName(ChoiceSteps.CardOf(card).Name).Key)!;
                var (names, milledNames) = (found.Select(nameOf).ToList(), tops.Select(nameOf).ToList());

                // The opponent's hit, the thorns of the creature it hit, and the mill of the two top cards of the player's deck,
                // in one attack.
                Command[] hitThornsAndMill =
                [
                    AttackJourneys.Hit(attacker, active, 30, "Ember Snap", weak: false, VexlingTypes.Fire),
                    new PlaceDamageEffectCommand(
                        new PlaceDamageEffect
                        {
                            DestinationID = attacker.EntityID,
                            OriginID = active.EntityID,
                            Amount = 20,
                        }
                    ),
                    .. tops.AsEnumerable()
                        .Reverse()
                        .Select(top => new MoveFromTopOfDeckSequence(
                            new(Guid.NewGuid()),
                            SequenceNames.MoveFromTopOfDeck,
                            [SequenceSteps.MoveToEnd(top, mine.Discard!)]
                        )),
                ];
                var attack = match.PlayAttack(attacker, "Ember Snap", hitThornsAndMill);
                player.WaitUntil(() => attack.Completed, 20f);

                // The opponent's next attack searches their deck: what it found is shown to both players, hidden again from this side, and
                // taken into their hand.
                Command[] search =
                [
                    .. found.Select(card => new RevealCardToAllCommand(
                        new RevealCardToAllEffect { EntityID = (Guid)card.EntityID, Return = true }
                    )),
                    .. found.Select(card => new PlaymatAttributesResetCommand(card.EntityID)),
                    .. found.Select((card, index) => SequenceSteps.MoveToEnd(card, theirs.Hand!, index)),
                ];
                var searching = match.PlayAttack(
                    attacker,
                    "Make Friends",
                    new GroupedMoveSequence(new(Guid.NewGuid()), SequenceNames.GroupedMove, [.. search])
                );
                player.WaitUntil(() => searching.Completed, 20f);
                player.Click("OpenGameLog");
                player.Wait(0.5f);
                player.Screenshot($"thorns-mill-search-{locale}");

                // The Russian lines are long enough that the first of them lies a page back.
                var newest = shownLines().Select(line => line.Text).ToList();
                player.Click("OlderLines");
                player.Wait(0.2f);
                var shown = shownLines().Select(line => line.Text).ToList();
                shown.AddRange(newest.Except(shown));
                int at(string words) => shown.FindIndex(line => line.Contains(words, StringComparison.Ordinal));
                var (hitAt, thornsAt, millAt) = (at("30"), at(thorns), at(milled));
                Assert.True(hitAt >= 0 && hitAt < thornsAt && thornsAt < millAt, string.Join(" | ", shown));
                var millLine = Assert.Single(shown, line => line.Contains(milled, StringComparison.Ordinal));
                Assert.All(milledNames, name => Assert.Contains(name, millLine, StringComparison.Ordinal));
                var searchLine = Assert.Single(shown, line => line.Contains(searched, StringComparison.Ordinal));
                Assert.True(at("Make Friends") > millAt && at(searched) > at("Make Friends"), string.Join(" | ", shown));
                Assert.DoesNotContain(shown, line => line.Contains(drawn, StringComparison.Ordinal));
                Assert.All(names, name => Assert.Contains(name, searchLine, StringComparison.Ordinal));
                AssertNoLineIsDrawnSmaller();
            },
            MatchScreens with
            {
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }
        );

    /// <summary>A log paged back and closed opens again at its newest lines, the one written while it was closed among them.</summary>
    [Fact]
    public void A_log_opened_again_shows_its_newest_lines() =>
        Journey.Play(
            player =>
            {
                var match = player.OpenScriptedBoard();
                var log = match.Provider.gameLog;
                var (theirs, mine) = (match.Entities.Player2Zones.ActiveVexling!.Children[0], ChoiceSteps.Active(match.Entities));
                foreach (var amount in Enumerable.Range(1, 20))
                    log.Damage(theirs, mine, amount * 10, "Ember Snap");
                player.Click("OpenGameLog");
                player.Wait(0.2f);
                player.Click("OlderLines");
                player.Click("OlderLines");
                player.Wait(0.2f);
                Assert.DoesNotContain(shownLines(), line => line.Text.Contains("200"));
                player.Click("CloseGameLog");
                player.Wait(0.2f);

                log.Damage(theirs, mine, 210, "Ember Snap");
                player.Click("OpenGameLog");
                player.Wait(0.2f);
                player.Screenshot("log-opened-again");

                Assert.Contains("210", shownLines()[^1].Text);
            },
            MatchScreens with
            {
                Variant = "reopened",
            }
        );

    /// <summary>Fails where a line that the open log shows is drawn smaller than its own size to fit its row.</summary>
    private static void AssertNoLineIsDrawnSmaller()
    {
        var squeezed = World
            .FindComponents<PlayerAlignedGameLogRenderer>()
            .SelectMany(row => new[] { row.P1Text, row.P2Text })
            .Where(text => Sight.IsShown(text.SceneObject) && !string.IsNullOrEmpty(text.Text) && text.GetTextWillOverflow(text.Text))
            .Select(text => text.Text)
            .ToList();
        Assert.True(squeezed.Count == 0, "Lines of the log drawn smaller to fit: " + string.Join(" | ", squeezed));
    }

    /// <summary>The lines that the open log shows, each with its ground on the screen, from the top down.</summary>
    private static List<(string Text, Rect Box)> shownLines() =>
        World
            .FindComponents<PlayerAlignedGameLogRenderer>()
            .SelectMany(row => new[] { (Look: row.P1Renderer, Words: row.P1Text), (Look: row.P2Renderer, Words: row.P2Text) })
            .Where(line => Sight.IsShown(line.Words.SceneObject) && !string.IsNullOrEmpty(line.Words.Text))
            .Select(line =>
                (line.Words.Text!, CardFrames.WidgetOnScreen(line.Look.FindChild(GameLogPanel.GroundName)!.GetComponent<Widget>()!))
            )
            .OrderByDescending(line => line.Item2.YMax)
            .ToList();
}
