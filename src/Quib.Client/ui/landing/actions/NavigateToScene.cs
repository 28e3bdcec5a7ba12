/*
 * Turns a scene name from the server into a button's availability and its click command.
 * DynamicItemAction calls TrackAvailableStatus on each update, then copies Available to the button
 * if Version has moved. A click runs CreateCommand, which prompts for an account upgrade or
 * changes scene.
 */
using jux.avatar;
using jux.shop;
using jux.trade;

namespace jux.ui;

/// <summary>Goes to a scene. Only the scenes that the server can close ever report themselves available.</summary>
public sealed class NavigateToScene : DynamicPageAction
{
    private const string Subtype = "scene";

    [JsonName]
    public string Scene = "";

    private bool isAvailable;
    private ulong version;

    public override bool Available => isAvailable;
    public override ulong Version => version;

    private static FHWDataManager models => Finder.FindOrThrow<FHWDataManager>();
    private static ShopFeatureModel? shop => ShopFeatureModel.Find();

    public void TrackAvailableStatus()
    {
        // A null model matches no pattern, so its scene counts as closed. Unlisted scenes stay
        // false at version 0, so their buttons keep their built state.
        var available = Scene switch
        {
            SceneNames.ShopCodeRedemption => shop
                is { ShopEnabled: true }
                    or { CodeRedemptionHidden: false }
                    or { CodeRedemptionEnabled: true },
            SceneNames.Shop => shop is { ShopEnabled: true },
            SceneNames.Tournament => models.Get<TournamentStateModel>(TournamentStateModel.Name) is { Enabled: true },
            SceneNames.Trade => models.Get<ExchangeClosedModel>(ExchangeClosedModel.Name) is { IsOpen: true }
                && UserModel.User() is { UserFlags.CanTrade: true },
            _ => false,
        };
        if (available == isAvailable)
            return;

        isAvailable = available;
        // The first opening moves this from 0 to 1, which differs from the button's cached 0.
        version++;
    }

    public override Command CreateCommand() =>
        BaseUserModel.Current is { IsDeviceIDAccount: true } or { AccountLoginInProgress: true }
            ? new UpgradeAccountPromptCommand(forceUpsell: false)
            : new ExecuteEnumerator(navigate());

    private IEnumerator navigate()
    {
        // An unknown scene name ends the command before anything is logged.
        if (!SceneNames.SceneValue.ContainsKey(Scene))
            yield break;

        logLeaving(Scene, Subtype);
        // Set before the scene change, so that the profile opens at its quests.
        if (Scene == SceneNames.Profile)
            new SelectProfileSubwindowCommand(ProfileTabSubwindow.quests).Execute();
        yield return new ChangeSceneCommand(Scene);
    }
}
