namespace jux.ui;

/// <summary>Hears of every wish to leave its screen while that has unsaved work.</summary>
public abstract class SceneChangeRequestMediatorBehaviour : Behaviour
{
    public abstract void HandleSignal(object? payload);

    protected sealed override void OnStart()
    {
        Finder.FindOrThrow<SceneChangeRequestMediatorNotifier>().RegisterMediator(this);
        start();
    }

    protected sealed override void OnDestroyed()
    {
        Finder.TryFind<SceneChangeRequestMediatorNotifier>()?.RemoveMediator(this);
        onDestroy();
    }

    protected virtual void start() { }

    protected virtual void onDestroy() { }
}
