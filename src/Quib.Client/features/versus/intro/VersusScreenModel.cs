/*
 * Takes a snapshot of the match setup, user and play screen in its constructor, from which
 * VersusScreenView picks the background and builds both player sides. The properties have no
 * setters, so later changes of account, league or mode are not followed. Ratings are the
 * exception: they are looked up in the game's options on each read.
 */
using System.Globalization;
using jux.challenge;
using DeckType = jux.decks.DeckDefinitions.DeckType;
using League = jux.play.LeagueTypes.League;
using Mode = fhw.core.match.MatchSetupTypes.Mode;

namespace jux.versus;

/// <summary>Who meets whom in the match being set up, read once when the versus intro starts.</summary>
public sealed class VersusScreenModel : VersionedModel
{
    public VersusScreenModel()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        userModel = UserModel.User();
        matchSetup = models.Get(MatchSetupModel.Name) as MatchSetupModel;
        playScreen = PlayScreenModel.Find();
        avatarImageManager = AvatarImageManager.Find();
        // The deck stays null in a tutorial or when the setup's player is not the signed-in user;
        // VersusPlayerModel then describes the player from the extras.
        if (matchSetup is { IsTutorialGame: false } && matchSetup.PlayerAccount == userModel?.AccountID)
            localDeck = matchSetup.TrainerChallenge ? playScreen?.SelectedTCDeck : playScreen?.SelectedDeck;
        opponentKind = matchSetup?.OpponentKind ?? MatchSetupTypes.Opponent.NONE;
        localAccountID = matchSetup?.PlayerAccount;
        screenName = userModel?.DisplayName ?? "";
        // Without match info or players, the opponent's account, trainer, league and mode keep
        // their default values.
        if (matchSetup?.MatchInfo is not { Players: { } players } match)
            return;

        // Picks the last listed account that is not the local one.
        opponentAccountID = players.LastOrDefault(player => player != localAccountID);
        if (matchSetup.TrainerChallenge)
            (trainer, league, mode) = (matchSetup.Trainer, playScreen?.SelectedLeague ?? League.NONE, Mode.TrainerChallenge);
        else
            (league, mode) = (League.NONE, match.GameOptions.ContainsKey(GameOptionKeys.Tournament) ? Mode.Tournament : Mode.Versus);
    }

    public MatchSetupTypes.Opponent opponentKind { get; }
    public Mode mode { get; }
    public League league { get; }
    public AccountID? opponentAccountID { get; }
    public AccountID? localAccountID { get; }
    public TrainerOpponent? trainer { get; }
    public DeckRecord? localDeck { get; }
    public MatchSetupModel? matchSetup { get; }
    public UserModel? userModel { get; }
    public PlayScreenModel? playScreen { get; }
    public AvatarImageManager? avatarImageManager { get; }
    public string screenName { get; }

    public bool isTrainerChallenge => matchSetup?.TrainerChallenge == true;

    /// <summary>
    /// The opponent stands on the left, so the left rating is the opponent's.
    /// </summary>
    public float lPlayerElo => GetElo(opponentAccountID, out var rating) ? rating : 0f;

    public float rPlayerElo => GetElo(localAccountID, out var rating) ? rating : 0f;

    /// <summary>A player's rating from the game's options: the first part of its value, as a number; 0 when it is missing.</summary>
    public bool GetElo(AccountID? player, out float rating)
    {
        // Set first because the method can return false before the parse assigns it.
        rating = 0f;
        var pattern =
            matchSetup?.MatchInfo?.PlayType == DeckType.ThemeDeck ? GameOptionKeys.ThemeRatingPattern : GameOptionKeys.RatingPattern;
        var key = string.Format(CultureInfo.InvariantCulture, pattern, player);
        // Only the text before the first separator is parsed, and a value without one is parsed
        // whole. The invariant culture keeps the decimal point independent of the device's
        // language.
        return matchSetup?.MatchInfo?.GameOptions.GetValueOrDefault(key) is { } value
            && float.TryParse(value.Split(GameOptionKeys.RatingSeparator)[0], NumberStyles.Float, CultureInfo.InvariantCulture, out rating);
    }
}
