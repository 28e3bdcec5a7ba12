/*
 * Gathers what one side of the versus intro displays, with one constructor for the local player
 * and one for the opponent. Each takes its data either from a known deck or, through
 * fillFromExtras, from the extras in the match setup. VersusPlayerView reads the result, and it
 * falls back to the deck's own images when both image names here are empty.
 */
using System.Globalization;

namespace jux.versus;

/// <summary>One side of the versus intro: a name, a deck box and a win streak.</summary>
public sealed class VersusPlayerModel : VersionedModel
{
    private const string ColourFormat = "{0} ";

    /// <summary>The player's side, from the deck they chose, or from the game's options when no deck is known.</summary>
    public VersusPlayerModel(DeckRecord? deck, string name)
    {
        this.name = name;
        var setup = MatchSetupModel.Current;
        // A tournament game uses the extras even when a deck was passed in.
        if (deck is null || setup?.MatchInfo?.GameOptions.ContainsKey(GameOptionKeys.Tournament) == true)
            fillFromExtras(setup?.PlayerExtras);
        else
        {
            // The image names stay empty on this path, which lets the view take them from this
            // deck if it has an ID.
            this.deck = deck;
            DeckColors = deck.DeckColorsAsString(PlayScreenDeckRenderer.ShownColours).ToLowerInvariant();
        }
        // The streak is looked up under a key built from the local account, and stays null outside
        // a PVPGame or without that entry.
        if (setup?.MatchInfo is { GameType: GameType.PVPGame } match && UserModel.User()?.AccountID is { } me)
            WinStreak = match.GameOptions.GetValueOrDefault(
                string.Format(CultureInfo.InvariantCulture, GameOptionKeys.WinStreakPattern, me)
            );
    }

    /// <summary>The opponent's side: a computer trainer's own deck, or what the game's options say of the opponent.</summary>
    public VersusPlayerModel(MatchSetupTypes.Opponent opponentKind, Guid account)
    {
        var setup = MatchSetupModel.Current;
        if (opponentKind == MatchSetupTypes.Opponent.PvE && setup?.Trainer?.Deck is { } trainerDeck)
        {
            name = setup.PracticeOpponentName ?? setup.Trainer.Name ?? "";
            deck = trainerDeck;
            DeckColors = colours(trainerDeck.Peek(GameAttributes.DeckBoxColor), trainerDeck.Peek(GameAttributes.DeckBoxAccentColor));
            DeckImage = trainerDeck.DeckImage();
            if (trainerDeck.DeckSecondaryImage() is { Length: > 0 } secondary)
                SecondaryDeckImage = secondary;
            // The trainer's deck has supplied everything, and fillFromExtras would replace it with
            // an empty record.
            return;
        }
        name =
            opponentKind == MatchSetupTypes.Opponent.PvE
                ? setup?.PracticeOpponentName ?? setup?.Trainer?.Name ?? ""
                : setup?.OpponentExtras?.ShownName ?? "";
        fillFromExtras(setup?.OpponentExtras);
    }

    public string name { get; }
    public string DeckImage { get; private set; } = "";
    public string SecondaryDeckImage { get; private set; } = "";
    public string DeckColors { get; private set; } = "";
    public string? WinStreak { get; }
    public DeckRecord deck { get; private set; } = new();

    private void fillFromExtras(PlayerGameExtras? extras)
    {
        deck = new DeckRecord();
        DeckImage = extras?.DeckImage ?? "";
        SecondaryDeckImage = extras?.SecondaryDeckImage ?? "";
        // The box is consulted only when no image is named. A box that parses as a Guid is looked
        // up as an archetype; other text is itself taken as the image name.
        if (DeckImage == "" && extras?.DeckBox is { Length: > 0 } box)
        {
            if (Guid.TryParse(box, out var archetype))
            {
                DeckImage = QuibDeckExtensions.ImageNameOf(new ArchetypeID(archetype));
                SecondaryDeckImage = QuibDeckExtensions.SecondaryDeckImage(archetype);
            }
            // Also reached when the archetype has no image name, so the Guid's text is then kept.
            if (DeckImage == "")
                DeckImage = box;
        }
        if (DeckImage == "")
            DeckImage = BundleNames.DefaultDeckBox;
        // Each colour is followed by a space: "Fire" and "Water" give "fire water ".
        DeckColors = string.Concat(
                (extras?.DeckColours ?? []).Select(colour => string.Format(CultureInfo.InvariantCulture, ColourFormat, colour))
            )
            .ToLowerInvariant();
    }

    private static string colours(params string?[] named) =>
        string.Concat(
                named
                    .Where(colour => !string.IsNullOrEmpty(colour))
                    .Select(colour => string.Format(CultureInfo.InvariantCulture, ColourFormat, colour))
            )
            .ToLowerInvariant();
}
