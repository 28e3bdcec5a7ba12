namespace jux.play;

/// <summary>Names the place on a screen where the daily track's cells open their dialogs.</summary>
public sealed class VersusDailyRewardDialogTransformProvider : Behaviour
{
    [Authored]
    public SceneObject dialogTransform = null!;

    public SceneObject DialogAnchor => dialogTransform;
}
