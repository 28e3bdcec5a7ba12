namespace jux.account;

/// <summary>Has the views below its provider show the agreement.</summary>
public sealed class LoginEulaView : Behaviour
{
    protected override void OnEnabled() =>
        RequireComponent<SubscriptionProvider>().SetData(new(new BigTextDocumentData(WebWire.AgreementFile, WebWire.LegalFolder)));
}

/// <summary>Has the views below its provider show the privacy policy.</summary>
public sealed class LoginPrivacyView : Behaviour
{
    protected override void OnEnabled() =>
        RequireComponent<SubscriptionProvider>().SetData(new(new BigTextDocumentData(WebWire.PrivacyFile, WebWire.LegalFolder)));
}

/// <summary>Opens any long document in a popup.</summary>
public sealed class BigTextButtonBehavior : Behaviour
{
    [Authored]
    public string FileKey = "";

    [Authored]
    public string FolderKey = "";

    [Authored]
    public string Header = "";

    [Authored]
    public string Subheader = "";

    [Authored]
    public bool IsModal;

    [Authored]
    public Transform ViewTemplate = null!;

    private void OnClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(
                ViewTemplate,
                IsModal,
                new(new BigTextDocumentData(FileKey, FolderKey), new PopupDialogModel(Header, Subheader, null, null, null))
            );
}
