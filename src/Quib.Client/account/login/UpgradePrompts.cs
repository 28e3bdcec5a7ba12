using jux.ui;

namespace jux.account;

/// <summary>Opens the popup in which a guest signs in to a full account, its name field holding the name given, if any.</summary>
public sealed class ShowAccountLoginPopupCommand(string? username = null) : Command
{
    protected override IEnumerator execute()
    {
        var popup = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(AccountPopups.Login, true, new DataComposition(new PopupDialogModel(null)));
        if (!string.IsNullOrEmpty(username) && popup.View.OrNull()?.GetComponentInChildren<LoginButtonBehaviour>() is { } form)
            form.UserInput.Text = username;
        yield break;
    }
}

/// <summary>Offers a guest a full account.</summary>
public sealed class UpgradeAccountPromptCommand(bool forceUpsell) : Command
{
    internal static ShowDialogCommand Offer(string popup) =>
        new(
            L.LT(SignInTexts.UpgradeTitle),
            L.LT(SignInTexts.UpgradeMessage),
            L.LT(SignInTexts.UpgradeCancel),
            L.LT(SignInTexts.UpgradeConfirm),
            popup,
            isModel: true
        );

    protected override IEnumerator execute()
    {
        if (BaseUserModel.Required.AccountLoginInProgress)
        {
            new ShowDialogCommand(
                L.LT(SignInTexts.BusyTitle),
                L.LT(SignInTexts.BusyMessage),
                null,
                L.LT(ConnectionTexts.Confirm),
                AccountPopups.InProgress,
                isModel: true
            ).Execute();
            yield break;
        }

        var offer = Offer(forceUpsell ? AccountPopups.Upsell : AccountPopups.Upgrade);
        yield return offer;
        if (offer.Model.Result == AccountPopups.LogIn)
            yield return new ShowAccountLoginPopupCommand();
    }
}

/// <summary>Offers a guest who is through the tutorial a full account, once.</summary>
public sealed class DeviceAccountUpsellCommand : Command
{
    private const int Answered = 1;
    private const string GuestHome = SceneNames.LandingPage;

    private bool acknowledged;

    protected override IEnumerator execute()
    {
        if (UserModel.User() is not { IsDeviceIDAccount: true })
            yield break;

        var settings = GameAccountSettings.Instance;
        var asked = settings[GameAccountSettings.DeviceAccountOfferAnsweredKey]!;
        if (asked.Value == Answered || settings[GameAccountSettings.FunnelStateKey]!.Value < (int)FunnelState.OutOfFunnel)
            yield break;

        var offer = UpgradeAccountPromptCommand.Offer(AccountPopups.Upsell);
        yield return offer;
        asked.SetValue(Answered);
        if (offer.Model.Result == AccountPopups.LogIn)
            yield return new ShowAccountLoginPopupCommand();
        else if (offer.Model.Result == AccountPopups.StayGuest)
        {
            StandardDialog.DefaultDialog(L.LT(SignInTexts.GuestTitle), L.LT(SignInTexts.GuestMessage), handleSendDeviceAccountToTC);
            while (!acknowledged)
                yield return null;
            // A guest who keeps the device account has only read a notice, so the way leads home, where the offer is usually made.
            if (SceneLoader.ActiveScene != GuestHome && SceneLoader.CanLoad(GuestHome))
                yield return new ChangeSceneCommand(GuestHome);
        }
    }

    private void handleSendDeviceAccountToTC(object? sender, EventArgs arguments) => acknowledged = true;
}
