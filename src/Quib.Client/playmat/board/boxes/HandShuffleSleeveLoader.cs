/*
 * Waits, a frame at a time, for the playmat's model and then for both accounts, since the game
 * option that holds the sleeve is keyed by account. The option is read once, after which the
 * routine ends; a later change does not reach the sleeves.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>Gives the hand-shuffle animation of one player the sleeve of that player's deck.</summary>
public sealed class HandShuffleSleeveLoader : Behaviour
{
    public enum Player
    {
        Player1 = 0,
        Player2 = 1,
    }

    [Authored]
    public List<AssetBundleMaterial> sleeves = [];

    [Authored]
    public Player player;

    protected override IEnumerator OnStartRoutine()
    {
        var model = PlaymatProvider.Find().model;
        yield return null;
        while (model is null)
        {
            model = PlaymatProvider.Find().model;
            yield return null;
        }
        while (model.player1Account is null || model.player2Account is null)
            yield return null;

        var account = player == Player.Player2 ? model.player2Account : model.player1Account;
        var key = string.Format(CultureInfo.InvariantCulture, GameOptionKeys.SleevePattern, account);
        // With no logger, no such option or an empty one, the sleeves keep the material they have.
        if (Finder.TryFind<EpochFailLogger>()?.CachedGameOptions.GetValueOrDefault(key) is not { Length: > 0 } value)
            yield break;

        foreach (var sleeve in sleeves)
        {
            if (!Guid.TryParse(value, out var id))
            {
                Log.Info($"The sleeve \"{value}\" is no archetype id, so the shuffle keeps its sleeve.", this);
                continue;
            }
            // An id whose archetype or image is not found loads the default sleeve, unlike a text
            // that is no id, which loads nothing.
            var image = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(id)?.Composition?.TryGetOne<ImageLookup>()?.ImageName;
            sleeve.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, image ?? BundleNames.DefaultSleeve));
        }
    }
}
