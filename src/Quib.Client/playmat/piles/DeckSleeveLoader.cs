/*
 * Waits for the deck's entity, looks up the sleeve option under its owner's ID, and has each
 * listed material load the image that the chosen archetype names.
 */
using System.Globalization;

namespace jux.playmat;

/// <summary>Dresses the deck pile in the sleeve that its owner chose, as the match's game options name it.</summary>
public sealed class DeckSleeveLoader : Behaviour
{
    [Authored]
    public List<AssetBundleMaterial> sleeves = [];

    protected override IEnumerator OnStartRoutine()
    {
        var deck = GetComponentInParent<EntityObject>() ?? throw new InvalidOperationException($"{SceneObject.Name} lies on no pile.");
        // The option key needs the owner's ID, which is known only once the entity is bound.
        while (deck.Entity is null)
            yield return null;

        var options = Finder.TryFind<EpochFailLogger>()?.CachedGameOptions;
        var key = string.Format(CultureInfo.InvariantCulture, GameOptionKeys.SleevePattern, deck.Entity.OwningPlayerID);
        // With no options, no such key or an empty value, the routine ends and loads nothing.
        if (options?.GetValueOrDefault(key) is not { Length: > 0 } value)
            yield break;

        foreach (var sleeve in sleeves)
        {
            if (!Guid.TryParse(value, out var id))
            {
                Log.Info($"The sleeve \"{value}\" is no archetype id, so the deck keeps its sleeve.", this);
                continue;
            }
            var image = Finder.TryFind<ArchetypesUtil>()?.GetArchetype(id)?.Composition?.TryGetOne<ImageLookup>()?.ImageName;
            // An ID that parses but leads to no image name loads the default sleeve.
            sleeve.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, image ?? BundleNames.DefaultSleeve));
        }
    }
}
