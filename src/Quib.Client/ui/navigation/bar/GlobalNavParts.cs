namespace jux.ui;

/// <summary>Shows a part of the bar only on the landing screen.</summary>
public sealed class GlobalNavDisableOnLandingElements : Behaviour
{
    [Authored]
    public SceneObject BottomFrame = null!;

    protected override void OnStart() => BottomFrame.SetActive(SceneLoader.ActiveScene == SceneNames.LandingPage);
}

/// <summary>Lets a screen hand its data to views inside the bar.</summary>
public sealed class GlobalNavSubscriptionProvider : Behaviour
{
    [Authored]
    public SubscriptionProvider SubscriptionProvider = null!;

    public void SetData(DataComposition composition) => SubscriptionProvider.SetData(composition);
}

/// <summary>The base of a menu that is opened and closed by its animator.</summary>
public abstract class HandleGlobalNavMenuAnimator : Behaviour
{
    [Authored]
    public Animator Animator = null!;

    public void SetMenuDisplay(bool shown) => setMenuDisplay(shown);

    public void Event_DestroyMenuInstance() => SceneObject.Destroy();

    public void Event_PlayAudioClip(string clip) => AudioUtil.Play(clip);

    protected abstract void setMenuDisplay(bool shown);
}

/// <summary>The base of a part of the bar that exists only for some accounts.</summary>
public abstract class SetInstantiatorFromUserModel : Behaviour
{
    [Authored]
    public TriggeredInstantiator Instantiator = null!;

    protected UserModel? userModel;

    protected override void OnStart() => userModel = UserModel.User();

    protected override void OnFrame()
    {
        if (userModel is not null)
            handleInstantiator();
    }

    protected abstract void handleInstantiator();
}
