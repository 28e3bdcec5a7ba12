/*
 * Listens for FeatureIsClosed from its start until it is destroyed, and answers a matching message
 * with a dialog whose callback changes to the landing page. Subclasses name the scene, the feature
 * and the dialog's header, and do their own set-up in start(), because OnStart is sealed around
 * the subscription.
 */
using fhw.core.switchboard.messages;

namespace jux.ui;

/// <summary>Leads the player out of a screen, after a notice, when the server closes its feature.</summary>
public abstract class HandleFeatureClosed : Behaviour
{
    protected MessageCenterBehaviour? messageCenter;

    protected sealed override void OnStart()
    {
        messageCenter = MessageCenterBehaviour.Find();
        messageCenter.AddListener<FeatureIsClosed>(handleFeatureClosed);
        start();
    }

    protected override void OnDestroyed() => messageCenter?.RemoveListener<FeatureIsClosed>(handleFeatureClosed);

    protected abstract string getScene();

    protected abstract string getFeatureName();

    protected abstract string getDownMessageHeaderLocKey();

    protected virtual void start() { }

    protected virtual void handleFeatureClosed(FeatureIsClosed msg)
    {
        // A closure for another platform or feature, or one that arrives while another scene is
        // active, is ignored.
        if (SceneLoader.ActiveScene == getScene() && msg.Platform == FeaturePlatform.Current && msg.Feature.FeatureName == getFeatureName())
            StandardDialog.DefaultDialog(getDownMessageHeaderLocKey(), msg.Reason?.DisplayText, leaveScene);
    }

    private static void leaveScene(object? sender, EventArgs arguments) => new ChangeSceneCommand(SceneNames.LandingPage).Execute();
}
