/*
 * Opens the window of revealed cards with ToAll or ToPlayer and checks its contents, its captions
 * and what it holds up. A reveal to both players stays incomplete while Model.revealOpen is set,
 * whereas a reveal to one player completes at once and leaves the waiting to the grouped moves
 * around it. Tests close the window by destroying its scene object, and the following steps let
 * the commands notice. The model's flag, the info panel and the window are therefore read in a
 * fixed order around that moment.
 */
using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

/// <summary>The reveal dialogs, seen by the signed-in player 1; the opponent's cards 200 and 201 lie in its hand (zone 22).</summary>
public class RevealDialogTests : CardSequenceFixture
{
    /// <summary>
    /// The account goes to the base constructor, so player 1 is already the local player when the
    /// cards are laid. Card 100 is the one that ToAll names as the source of the reveal.
    /// </summary>
    public RevealDialogTests()
        : base(Player1) => Lay([Vexling(ZoneNames.Active, 100, Player1)], shown(200), shown(201));

    /// <summary>A card of the opponent's hand as the server introduces it to be shown: with its kind of card.</summary>
    private static (string, SerializedEntity) shown(int id) =>
        (
            ZoneNames.Hand,
            Card(
                id,
                EntityNames.Vexling,
                Player2,
                [
                    GameAttributes.CardType.Factory(CardTypes.Vexling),
                    GameAttributes.ArchetypeID.Factory(new ArchetypeID(new Guid(id, 1, 0, new byte[8]))),
                ]
            )
        );

    /// <summary>
    /// Only the accounts passed in get a prompt, and the prompt decides whether this screen opens a
    /// window. ToAll(Player2) thus makes a reveal that player 1's screen has to wait for without
    /// showing it.
    /// </summary>
    private static RevealCardsToAllCommand ToAll(params AccountID[] prompted) =>
        new(
            new RevealCardsToAllEffect
            {
                EntityIDs = [Id(200), Id(201)],
                PlayerPrompt = prompted.ToDictionary(account => account, _ => new LocalizableText("match.reveal.hand")),
                RevealSource = Id(100),
            }
        );

    /// <summary>
    /// Carries a single prompt for one player and names no source card, unlike the reveal to both.
    /// </summary>
    private static RevealCardsToPlayerCommand ToPlayer(AccountID player) =>
        new(
            new RevealCardsToPlayerEffect
            {
                Player = player,
                EntityIDs = [Id(200), Id(201)],
                Prompt = new LocalizableTextVariables("match.reveal.hand"),
            }
        );

    [Fact]
    public void Cards_shown_to_both_players_open_the_window_with_this_players_prompt_and_hold_the_playback_until_it_is_closed()
    {
        var reveal = ToAll(Player1, Player2);
        reveal.Execute();
        // The window is read straight after Execute with no step between, so it has to be opened
        // within that call.
        var window = Provider.revealArea!;

        Assert.True(Model.revealOpen);
        // The window holds stacks, so the first entity of each is compared. The two cards were
        // laid with different archetype IDs and must appear as two stacks in the order they were
        // named.
        Assert.Equal([Id(200), Id(201)], window.PileContents.GetContents().Select(stack => stack.entities[0].EntityID));
        Assert.Equal(L.LT("match.reveal.hand"), Model.infoPanel.Text);
        Assert.False(Model.AllowZoomingDiscard);
        // Two seconds pass with the window open to show that no timer ends the command; only
        // closing the window does.
        StepSeconds(2f);
        Assert.False(reveal.Completed);

        // As its done button ends it, once the server has been told; this test has no server to tell.
        window.SceneObject.Destroy();
        StepUntil(() => reveal.Completed, 1f);
        Assert.False(Model.revealOpen);
    }

    // As with the hands dealt again: once the player has conceded or the game is over, the window goes, or never opens, without
    // telling the server.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Cards_shown_after_the_player_conceded_or_the_game_ended_hold_the_playback_no_longer(bool endedFirst, bool gameOver)
    {
        // The reveal and the window are handed over as functions because neither exists yet: the
        // command is built when the helper asks for it, and the area is read at the time of each
        // check. The four cases combine an end before or after the reveal with a concession or a
        // finished game.
        AssertTheEndLetsTheRevealGo(() => ToAll(Player1), () => Provider.revealArea, endedFirst, gameOver);
    }

    [Fact]
    public void Cards_shown_by_a_card_lie_in_a_row_that_no_revealed_card_overlaps()
    {
        ToAll(Player1).Execute();
        // Gives the cards a second to reach their places, since the comparison uses the transforms
        // as drawn and not the planned layout.
        StepSeconds(1f);

        var source = Drawn(Entities[Id(100)]);
        Assert.Equal(Entities[Id(100)], Provider.targetSelectArea.ShownEntity());
        Assert.All(
            [Id(200), Id(201)],
            card => Assert.False(Overlap(source, Drawn(Entities[card])), $"{card} overlaps the card that shows it")
        );
    }

    /// <summary>
    /// The words beside the card that shows the row name the card's effect; a creature has several, so while one of its attacks or
    /// abilities is at work they name that one, and once it has finished the card again.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Effect of Wickling")]
    [InlineData(AbilityType.Attack, false, "Attack: Kindle Gathering")]
    [InlineData(AbilityType.ZamoAbility, false, "Ability: Kindle Gathering")]
    [InlineData(AbilityType.Attack, true, "Effect of Wickling")]
    public void The_words_beside_the_card_that_shows_the_row_name_the_attack_or_ability_at_work(
        AbilityType? played,
        bool finished,
        string caption
    )
    {
        // The card gets its name before the reveal, because the expected caption "Effect of
        // Wickling" is built from it.
        Entities.Introduce(
            Id(100),
            EntityNames.Vexling,
            new([GameAttributes.Name.Factory(new LocalizableText("Wickling")), GameAttributes.CardType.Factory(CardTypes.Vexling)])
        );
        // Without a played type no ability is at work, and the caption falls back to the card.
        // Otherwise the title is the same for both types, so only the word in front, "Attack" or
        // "Ability", tells the cases apart.
        if (played is { } type)
            Run(
                new AbilityPlayedCommand(
                    new AbilityPlayedEffect
                    {
                        EntityID = Id(100),
                        AbilityTitle = new LocalizableText("Kindle Gathering"),
                        AbilityType = type,
                    }
                ),
                limitSeconds: 5f
            );
        // The finish names the same card as the play before it. In the last case the attack is
        // over when the window opens, so the caption must be the card's again.
        if (finished)
            Run(new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(100) }), limitSeconds: 5f);

        ToAll(Player1).Execute();
        StepSeconds(0.5f);

        Assert.Equal(caption, Provider.revealArea!.SourceLabel!.Text);
    }

    // Cards lie flat on the board: their width across it, their length along it.
    private static bool Overlap(GlobalTransform a, GlobalTransform b) =>
        MathF.Abs(a.Position.X - b.Position.X) < BoardPrint.CardWidth * (a.Scale.X + b.Scale.X) / 2
        && MathF.Abs(a.Position.Z - b.Position.Z) < BoardPrint.CardHeight * (a.Scale.Z + b.Scale.Z) / 2;

    [Fact]
    public void Cards_shown_to_both_players_without_a_prompt_for_this_one_open_nothing_but_wait_for_a_window_already_open()
    {
        // The flag is set by hand as if another window were open. As this reveal opens none of its
        // own, its waiting can depend only on the flag, and clearing the flag must complete it
        // within half a second.
        Model.revealOpen = true;
        var reveal = ToAll(Player2);
        reveal.Execute();
        StepSeconds(1f);

        Assert.Null(Provider.revealArea);
        Assert.False(reveal.Completed);
        Model.revealOpen = false;
        StepUntil(() => reveal.Completed, 0.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Cards_shown_to_one_player_open_the_window_only_on_that_players_screen_and_the_command_ends_at_once(bool toMe, bool shown)
    {
        var reveal = ToPlayer(toMe ? Player1 : Player2);
        // Run returns although the window is still open on player 1's screen, so the command does
        // not wait for it to close.
        Run(reveal);

        Assert.True(reveal.Completed);
        Assert.Equal(shown, Provider.revealArea.Exists());
        Assert.Equal(shown, Model.revealOpen);
        // Two cards are shown, but only the first is named as a target, whichever player sees
        // them.
        Assert.Equal([Id(200)], reveal.GetNonDamagingEffectTargets());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_info_panel_keeps_the_news_of_cards_shown_to_both_but_not_of_a_window_shown_to_one_or_a_later_text(
        bool toBoth,
        bool saidSince
    )
    {
        Command reveal = toBoth ? ToAll(Player1) : ToPlayer(Player1);
        reveal.Execute();
        Step();
        Assert.Equal(L.LT("match.reveal.hand"), Model.infoPanel.Text);
        if (saidSince)
            (Model.infoPanel.Title, Model.infoPanel.Text) = ("Sable", "Sable's creature is asleep.");
        // Taken after the optional later text and before the window goes, so it holds whatever the
        // panel last said.
        var said = (Model.infoPanel.Title, Model.infoPanel.Text);

        Provider.revealArea!.SceneObject.Destroy();
        Step();

        // The panel is emptied in one case of the four: a window shown to one player with nothing
        // said since. With toBoth false and saidSince true, the text about Sable must survive, so
        // closing may clear only the window's own words.
        Assert.Equal(toBoth || saidSince ? said : ("", ""), (Model.infoPanel.Title, Model.infoPanel.Text));
    }

    [Fact]
    public void Grouped_moves_wait_for_the_window_of_cards_shown_to_one_player_before_going_on()
    {
        // The reveal to one player completes at once when run alone, so any waiting here comes
        // from the group. The window has to hold back the rest of the list, which is the
        // RevealClosedCommand.
        var moves = new List<Command> { ToPlayer(Player1), new RevealClosedCommand(new RevealClosed { GameID = Game }) };
        var runner = new GroupedMovesCommand(moves, new Stack<string>([SequenceNames.GroupedMove])).Execute();
        StepUntil(() => Provider.revealArea is not null, 1f);
        StepSeconds(1f);
        Assert.False(runner.IsDone);

        // Destroying the window is the only change between the two checks of the runner, so it
        // must be what lets the group finish.
        Provider.revealArea!.SceneObject.Destroy();
        StepUntil(() => runner.IsDone, 1f);
    }
}
