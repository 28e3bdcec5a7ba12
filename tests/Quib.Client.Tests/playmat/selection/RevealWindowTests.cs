using Quib.Client.Tests.playmat.sequences;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.selection;

/// <summary>The selection window over cards 80 to 83 of the player's deck (zone 11), on the real match scene.</summary>
public sealed class RevealWindowTests : MatchBoardFixture
{
    private static readonly int[] revealed = [80, 81, 82, 83];
    private static readonly Guid archetype = Guid.NewGuid();

    public RevealWindowTests()
    {
        Lay(
            EmptyBoard([
                .. revealed.Select(card =>
                    (
                        ZoneNames.Deck,
                        Card(
                            card,
                            EntityNames.Vexling,
                            Player1,
                            [A.CardType.Factory(CardTypes.Vexling), A.ArchetypeID.Factory(new ArchetypeID(archetype))]
                        )
                    )
                ),
            ])
        );
    }

    [Theory]
    [InlineData(-1, SelectionRevealArea.SelectionCarouselCount.THREE, 4)]
    [InlineData(2, SelectionRevealArea.SelectionCarouselCount.TWO, 2)]
    [InlineData(5, SelectionRevealArea.SelectionCarouselCount.THREE, 5)]
    public void A_choice_without_limit_lays_out_as_many_places_as_cards_are_shown_and_keeps_its_own_limit(
        int number,
        SelectionRevealArea.SelectionCarouselCount places,
        int most
    )
    {
        search(number);
        var provider = PlaymatProvider.Find();
        StepUntil(() => provider.selectionRevealArea is not null);
        var window = provider.selectionRevealArea!;
        Step();

        Assert.Equal((places, most), (window.GetCarouselCount(), window.SelectedArea.MaxToSelect));
        Assert.Equal(number, ((IEntityListSelection)Selection.Get().CurrentChoice!).MaxToSelect);
        Assert.True(Model.revealOpen);
        Assert.False(window.Prompt.ActiveSelf);
    }

    [Fact]
    public void A_search_whose_cards_are_still_flying_opens_its_window_once_the_last_has_landed()
    {
        var flying = new InMotionData { Moving = true };
        Entities[Id(83)].Composition!.Add(flying);
        search(1);
        var provider = PlaymatProvider.Find();
        StepSeconds(0.5f);
        Assert.Null(provider.selectionRevealArea);

        flying.Moving = false;
        StepUntil(() => provider.selectionRevealArea is not null);
        Assert.Equal(4, provider.selectionRevealArea!.PileContents.GetContents().Count);
    }

    [Fact]
    public void A_search_that_the_player_starts_shows_no_source_card_beside_the_window()
    {
        search(1);
        var provider = PlaymatProvider.Find();
        StepUntil(() => provider.selectionRevealArea is not null);

        Assert.Null(provider.targetSelectArea.DisplayedEntity);
        Assert.Empty(TakeErrors());
    }

    /// <summary>Offers a search of the four cards as the server words it, the cards revealed with their attributes.</summary>
    private static void search(int number)
    {
        var ids = string.Join(",", revealed.Select(card => $"\"{(Guid)Id(card)}\""));
        var list = $$$""" "validTargets":[{{{ids}}}],"numberToSelect":{{{number}}},"minimumToSelect":0,"forced":true""";
        // The attributes as the server writes them for a revealed card.
        var faceUp = Quib.LocalServer.Wire.Json.ToText(
            new Quib.Content.Attributes.AttributeMap { [AttributeIds.CardType] = CardTypes.Vexling, [AttributeIds.ArchetypeID] = archetype }
        );
        // A search that no card starts comes from the player.
        var searcher = (Guid)Id(10);
        var shown = string.Join(",", revealed.Select(card => $"\"{(Guid)Id(card)}\":{faceUp}"));
        Selection
            .Get()
            .BeginOffer(
                JSON.Deserialize<SelectionWithTargetsRequired>(
                    $$$"""
                    {"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{Guid.Empty}}}","counter":1,"offerLength":30,"forced":true,"ignoreFirst":true,"sourceID":"{{{searcher}}}",
                     "targetMap":{"{{{searcher}}}":[{"name":"CompositeRevealEntityListTargetInformation",{{{list}}},"revealEntities":{{{{shown}}}},
                      "selections":[{"name":"EntityListTargetInformation",{{{list}}}}]}]}}
                    """ + "}"
                )!
            );
    }
}
