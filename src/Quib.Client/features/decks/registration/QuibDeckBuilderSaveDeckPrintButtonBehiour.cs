namespace jux.decks;

/// <summary>The save dialog's print button: it keeps one print controller for its lifetime and asks it to print.</summary>
public sealed class QuibDeckBuilderSaveDeckPrintButtonBehiour : Behaviour
{
    [Authored]
    public string template = RegistrationTemplates.PrintController;

    public PrintDeckRegistrationController? instance { get; private set; }

    public void OnClick()
    {
        if (instance is not { Exists: true })
            instance = SceneObjectUtil.InstantiateResourceAs<PrintDeckRegistrationController>(template);
        if (instance is { Exists: true })
            instance.initPrint();
    }

    protected override void OnDestroyed()
    {
        if (instance is { Exists: true })
            instance.SceneObject.Destroy();
    }
}
