using fhw.core.selection.selectionNodeCommands;
using jux.playmat;
using Quib.Content;
using Quib.Content.Attributes;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;
using Card = Quib.Content.Cards.Card;
using EnergyCard = Quib.Content.Cards.EnergyCard;

namespace Quib.Journeys.Match;

/// <summary>
/// Cards of the deck revealed for a choice while the player has a pile open: the choice's window takes the place of the viewer, and
/// the revealed cards that were not chosen are hidden again once it is answered.
/// </summary>
public sealed class RevealOverViewerJourneys
{
    public enum Viewer
    {
        Discard,
        LostZone,
        Prizes,
    }

    /// <summary>How many face-down cards of the deck each offer reveals: two lists of two.</summary>
    private const int Revealed = 4;

    [Theory]
    [InlineData("CompositeRevealEntityListTargetInformation", Viewer.LostZone, typeof(CompositeRevealSelectionCommand))]
    [InlineData("AndCompositeRevealEntityListTargetInformation", Viewer.LostZone, typeof(AndCompositeRevealSelectionCommand))]
    [InlineData("AnyCompositeRevealEntityListTargetInformation", Viewer.Discard, typeof(AnyCompositeRevealSelectionCommand))]
    [InlineData("OrCompositeRevealEntityListTargetInformation", Viewer.Prizes, typeof(OrCompositeRevealSelectionCommand))]
    [InlineData(
        "ExclusiveMultiCompositeRevealEntityListTargetInformation",
        Viewer.Discard,
        typeof(ExclusiveMultiCompositeRevealSelectionCommand)
    )]
    public void A_reveal_offered_over_an_open_viewer_puts_it_away_and_hides_the_cards_not_chosen(
        string information,
        Viewer viewer,
        Type command
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var revealed = mine.Deck!.Children.TakeLast(Revealed).ToList();
                Assert.All(revealed, card => Assert.False(card.Introduced));
                board.KnowEveryCard();
                var picture = $"{command.Name}-over-{viewer}";
                var isOpen = Open(player, board, viewer, picture);

                var sent = Reveal(information, mine.Player!.EntityID, revealed).Offer();
                var window = WaitForWindow(player, board, isOpen, command);
                ShowFaces(revealed, ScriptedBoard.Basics);
                player.Wait(1f);
                player.WaitUntilShown("Done");
                player.Screenshot(picture);

                // The first card of the first list is tapped and the choice is done.
                var picked = revealed[0];
                player.ChooseInTheWindow(window, picked);
                player.Wait(0.5f);
                player.Screenshot($"{picture}-chosen");
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"{picked.EntityID}\"", sent[0]);
                player.WaitUntil(() => !window.Exists);
                // Every card that the offer revealed goes back to unknown, the chosen one too: the server's move of it shows it
                // where it lands.
                player.WaitUntil(() => revealed.All(card => !card.Introduced));
            },
            MatchScreens with
            {
                Variant = $"{command.Name}-{viewer}",
            }
        );

    [Theory]
    [InlineData(Viewer.LostZone, typeof(CompositeRevealAssociationCommand))]
    [InlineData(Viewer.Prizes, typeof(CompositeRevealAssociationCommand))]
    [InlineData(Viewer.LostZone, typeof(RevealAssociationCommand))]
    public void An_association_offered_over_an_open_viewer_puts_it_away_and_the_cards_it_revealed_are_hidden_again(
        Viewer viewer,
        Type command
    ) =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var mine = board.Entities.Player1Zones;
                var targets = new[] { mine.ActiveVexling!.Children[0], mine.Bench!.Children[0] };
                var composite = command == typeof(CompositeRevealAssociationCommand);
                // The composite offer reveals face-down energies of the deck itself; the plain one gives energies that lie face up.
                var cards = composite
                    ? mine.Deck!.Children.TakeLast(2).ToList()
                    : ScriptedBoard.AttachEnergies(board.Entities, mine.Discard!, 2);
                board.KnowEveryCard();
                var picture = $"{command.Name}-over-{viewer}";
                var isOpen = Open(player, board, viewer, picture);

                var sent = Associate(cards, targets, composite).Offer();
                var window = WaitForWindow(player, board, isOpen, command);
                if (composite)
                    ShowFaces(cards, BasicEnergies);
                player.Wait(1f);
                player.Screenshot(picture);

                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == cards[0]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[0])
                );
                player.Wait(0.5f);
                player.Drag(
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == cards[1]),
                    Target.With<RevealAssociatedEntitySelectionObject>(card => card.Card == targets[1])
                );
                player.WaitUntil(() => window.DoneButton.IsEnabled);
                player.Wait(0.5f);
                player.Screenshot($"{picture}-associated");
                player.Click("Done");
                player.WaitUntil(() => sent.Count == 1);
                Assert.Contains($"\"target\":\"{targets[0].EntityID}\",\"associatedEntities\":[\"{cards[0].EntityID}\"]", sent[0]);
                player.WaitUntil(() => !window.Exists);
                if (composite)
                    player.WaitUntil(() => cards.All(card => !card.Introduced));
                else
                    Assert.All(cards, card => Assert.True(card.Introduced, "cards that lay face up stay face up"));
            },
            MatchScreens with
            {
                Variant = $"{command.Name}-{viewer}",
            }
        );

    /// <summary>Opens the viewer by a click on its pile, and gives the test of whether it is still open.</summary>
    private static Func<bool> Open(Player player, ScriptedMatch board, Viewer viewer, string picture)
    {
        var mine = board.Entities.Player1Zones;
        player.Wait(0.3f);
        Func<bool> isOpen;
        switch (viewer)
        {
            case Viewer.Discard:
                player.Click(board.Provider.P1DiscardClickHandler);
                isOpen = () => board.Model.pileViewerOpen;
                break;
            case Viewer.LostZone:
                ScriptedBoard.AddCards(board.Entities, mine.LostZone!, ScriptedBoard.Basics.Take(3));
                board.KnowEveryCard();
                player.Wait(0.3f);
                player.Click(board.Provider.LostZoneClickHandler);
                isOpen = () => board.Model.pileViewerOpen;
                break;
            default:
                var prizes = board.Provider.P1PrizeClickHandler!;
                ScriptedBoard.Reveal(board.Entities, mine.PrizePile!);
                board.KnowEveryCard();
                player.Wait(0.3f);
                player.Click(prizes);
                isOpen = () => prizes.PrizesDisplayed || prizes.cmd is { closed: false };
                break;
        }
        player.WaitUntil(isOpen);
        player.Wait(1f);
        player.Screenshot($"{picture}-viewer");
        return isOpen;
    }

    private static SelectionRevealArea WaitForWindow(Player player, ScriptedMatch board, Func<bool> viewerOpen, Type command)
    {
        player.WaitUntil(() => board.Provider.selectionRevealArea is { } opened && opened.Exists);
        // The window opens only once the pile viewer's cards are home, or they would fly across it above its veil.
        Assert.False(board.Model.pileViewerOpen, "the window opened while the viewer's cards were still flying home");
        player.WaitUntil(() => !viewerOpen());
        Assert.IsType(command, Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand);
        return board.Provider.selectionRevealArea!;
    }

    /// <summary>The printed faces of cards the offer revealed, put where the downloaded pictures are kept.</summary>
    private static void ShowFaces(IEnumerable<EntityComponent> cards, IEnumerable<Card> printed)
    {
        foreach (var (card, face) in cards.Zip(printed))
            card.Composition!.GetOne<CardImageTextureData>().CardImage = ScriptedBoard.Face(face);
    }

    /// <summary>The attributes of the revealed cards as the offer carries them, one printed card each.</summary>
    private static string Faces(IEnumerable<EntityComponent> cards, IEnumerable<Card> printed) =>
        string.Join(
            ",",
            cards.Zip(printed, (card, face) => $"\"{card.EntityID}\":{Quib.LocalServer.Wire.Json.ToText(CardAttributes.Of(face))}")
        );

    /// <summary>Basic energies of the card list, as a search of the deck for energy finds them.</summary>
    private static IEnumerable<Card> BasicEnergies => Catalog.Load().Cards.OfType<EnergyCard>().Where(card => !card.IsSpecial);

    private static string Ids(IEnumerable<EntityComponent> cards) => string.Join(",", cards.Select(card => $"\"{card.EntityID}\""));

    /// <summary>
    /// A reveal of two lists of two, as the server words it: at least one card and at most two, one from each list; in the exclusive
    /// offer the first card rules out the third.
    /// </summary>
    private static SelectionWithTargetsRequired Reveal(string information, EntityID searcher, List<EntityComponent> revealed)
    {
        string list(IEnumerable<EntityComponent> cards) =>
            $$"""
                {"name":"{{SelectionWire.Kinds.EntityList}}","validTargets":[{{Ids(cards)}}],"numberToSelect":1,"minimumToSelect":1,
                 "forced":true}
                """;
        var exclusions = information.StartsWith("Exclusive", StringComparison.Ordinal)
            ? $$""","exclusions":{"{{revealed[0].EntityID}}":["{{revealed[2].EntityID}}"]}"""
            : "";
        var faces = Faces(revealed, ScriptedBoard.Basics);
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":9,
                 "offerLength":60,
                 "forced":true,"ignoreFirst":true,"targetType":"Pick","sourceID":"{{{searcher}}}","targetMap":{"{{{searcher}}}":[
                   {"name":"{{{information}}}","targetPrompt":"match.prompt.search","validTargets":[{{{Ids(revealed)}}}],
                    "numberToSelect":2,"minimumToSelect":1,"forced":true,"ordered":false,"revealEntities":{{{{faces}}}}{{{exclusions}}},
                    "selections":[{{{list(revealed.Take(2))}}},{{{list(revealed.Skip(2))}}}]}]}}
                """ + "}";
        return JSON.Deserialize<SelectionWithTargetsRequired>(body) ?? throw new InvalidOperationException("The reveal did not read.");
    }

    /// <summary>Each target takes exactly one of the cards; the composite offer carries the faces of the cards it reveals.</summary>
    private static SelectionWithTargetsRequired Associate(List<EntityComponent> cards, EntityComponent[] targets, bool composite)
    {
        var targetList = string.Join(
            ",",
            targets.Select(card => $$"""{"target":"{{card.EntityID}}","numberToSelect":1,"minimumToSelect":-1}""")
        );
        var player = targets[0].Parent!.Parent!.EntityID;
        var (name, faces) = composite
            ? ("CompositeRevealAssociatedEntityListTargetInformation", $$""","revealEntities":{{{Faces(cards, BasicEnergies)}}}""")
            : ("RevealAssociatedEntityListTargetInformation", "");
        var body =
            $$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"00000000-0000-4000-8000-00000000ca11","counter":11,
                 "offerLength":60,
                 "forced":true,"ignoreFirst":true,"sourceID":"{{{player}}}","targetMap":{"{{{player}}}":[
                   {"name":"{{{name}}}","targetPrompt":"match.prompt.associate","targets":[{{{targetList}}}]{{{faces}}},
                    "revealedCandidates":[{"name":"{{{SelectionWire.Kinds.EntityList}}}","validTargets":[{{{Ids(
                    cards
                )}}}],"numberToSelect":{{{cards.Count}}},"minimumToSelect":{{{cards.Count}}},"forced":true}]}]}}
                """
            + "}";
        return JSON.Deserialize<SelectionWithTargetsRequired>(body) ?? throw new InvalidOperationException("The association did not read.");
    }
}
