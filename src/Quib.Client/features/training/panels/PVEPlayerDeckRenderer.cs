/*
 * Loads the deck box named for the selected opponent in the player data, which is looked up again
 * at each model change.
 */
namespace jux.training;

/// <summary>Shows the deck box that the player takes into the selected match.</summary>
public sealed class PVEPlayerDeckRenderer : VersionedSubscriber<PvEOpponentsData>
{
    [Authored(Optional = true)]
    public AssetBundleTexture? deckBox;

    private PVEPlayerData? pvePlayerData;
    private string lastDeckBox = "";

    protected override void modelChanged() => pvePlayerData = Data.TryGetOne<PVEPlayerData>();

    protected override void dirtyUpdate()
    {
        var request = pvePlayerData?.Item(Model.SelectedOpponentIndex);
        // Without a name the box keeps its last picture, and a repeated name is not loaded again.
        if (string.IsNullOrEmpty(request) || request == lastDeckBox)
            return;
        lastDeckBox = request;
        deckBox?.LoadAsset(request);
    }
}
