/*
 * Instantiates the resource at TemplatePath if TransitionManager holds no loading screen yet,
 * hands over the controller found in it and adds PersistOnLoad to its root; otherwise it does
 * nothing.
 */
using jux.render.components;

namespace jux.app;

/// <summary>Makes the loading screen, once for the whole run.</summary>
public sealed class LoadingZidoduzuResourceStringInstantiator : Behaviour
{
    [Authored]
    public string TemplatePath = "";

    protected override void OnStart()
    {
        var transitions = TransitionManager.Find();
        if (transitions.ZidoduzuController is not null)
            return;

        var screen = SceneObjectUtil.InstantiateResourceOrThrow(TemplatePath);
        transitions.SetZidoduzuController(screen.GetComponentInChildrenOrThrow<LoadingZidoduzuController>());
        screen.AddComponent<PersistOnLoad>();
    }
}
