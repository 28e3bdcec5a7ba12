/*
 * Builds a scene object whose animator fades the child "Face" in and out as the bool
 * PipTrayArea.ShowParameter changes, and hands the button inside it to the caller. After the first
 * showing, the animator moves only between Shown and Hidden.
 */
namespace jux.playmat;

/// <summary>The button beside the ability-select area that turns the card shown there over; it shows while its flag is set.</summary>
public static class OrientationButton
{
    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;
    private const float Size = 56f;

    public static SceneObject Build(Vector3 position, out CommandListenableButton button)
    {
        var face = Ui.IconButton(Icons.Refresh, Size).Named("Turn").AsListenable(out button);
        // The face is built inactive, so the clip activates it at 0 as the fade starts from
        // transparent.
        var shown = new AnimationClip("Shown").Activate("Face", (0f, true)).Fade("Face", (0f, 0f), (Motion.Feedback, 1f));
        // Deactivation waits until Motion.Feedback, when the fade ends; earlier it would cut the
        // fade short.
        var hidden = new AnimationClip("Hidden").Fade("Face", (0f, 1f), (Motion.Feedback, 0f)).Activate("Face", (Motion.Feedback, false));
        // Off has no clip, so Inactive() is what hides the face until the flag is first set.
        return new SceneObject(
            "OrientationButton",
            new SceneObject("Face", face).Rotated(90f).Scaled(1f / PixelsPerUnit).With(new RenderGroup { SortsAsOne = true }).Inactive()
        )
            .At(position.X, position.Y, position.Z)
            .With(
                new Animator(
                    new AnimatorController()
                        .Parameter(PipTrayArea.ShowParameter, ParameterKind.Bool)
                        .State("Off")
                        .To(shown.Name, When.True(PipTrayArea.ShowParameter))
                        .State(shown)
                        .To(hidden.Name, When.False(PipTrayArea.ShowParameter))
                        .State(hidden)
                        .To(shown.Name, When.True(PipTrayArea.ShowParameter))
                )
            );
    }
}
