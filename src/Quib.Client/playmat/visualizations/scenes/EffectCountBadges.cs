/*
 * Builds a pair of count badges and the animator state machine each of them runs on. Every badge
 * holds an up face, a down face and a number, and gets a controller of its own. The animator's
 * sense, count and two triggers choose a clip, and events in the clip call back into the badge's
 * HandleSEIDisplayStatus for the sound, the label and the end of the animation. Clips find their
 * objects by the names Up, Down and Number, so a rename must be made in both the scene objects and
 * the clips.
 */
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The two counts of lasting effects that hang on the edge of a player's corner: each a round badge with an up arrow for helpful
/// effects or a down arrow for harmful ones, and their number once there is more than one. A badge pops in as its count rises, dips
/// as it falls and shrinks away at nought.
/// </summary>
public static class EffectCountBadges
{
    public const float Size = 30f;
    private const float Rim = 2f;
    private const float NumberSize = 20f;
    /// <summary>
    /// One step of depth between stacked parts: the rim lies at 0, the disc one step nearer and the
    /// icon two, so that each covers the one beneath.
    /// </summary>
    private const float Layer = -0.5f;
    /// <summary>
    /// A pop goes from scale 0.4 to 1.2 at 0.15 seconds, where the label is refreshed, and settles
    /// at 1 by 0.3 seconds, so the number changes at the peak.
    /// </summary>
    private const float PopSeconds = 0.3f;
    /// <summary>
    /// Shared by two clips: a dip reaches 0.75 at 0.125 seconds and refreshes the label there,
    /// while a vanish shrinks from 1 to 0 and refreshes it at the start.
    /// </summary>
    private const float DipSeconds = 0.25f;
    private const float StartScale = 0.4f;
    private const float PopScale = 1.2f;
    private const float DipScale = 0.75f;

    /// <summary>The two badges in a column, with the component that drives them.</summary>
    public static SceneObject Build(string name, out AnimateSpecialVisualizationUpdates counts)
    {
        // The centres lie half a badge and half a gap above and below the origin, which keeps the
        // column centred on it.
        var slot0 = Badge("Slot0").At(0f, (Size + Space.Tiny) / 2f);
        var slot1 = Badge("Slot1").At(0f, -(Size + Space.Tiny) / 2f);
        counts = new AnimateSpecialVisualizationUpdates
        {
            slot0Display = slot0.GetComponent<HandleSEIDisplayStatus>()!,
            slot1Display = slot1.GetComponent<HandleSEIDisplayStatus>()!,
        };
        return new SceneObject(name, slot0, slot1).With(counts);
    }

    private static SceneObject Badge(string name)
    {
        // The number is centred on the lower right corner of the badge's square, at 15 and -15.
        // Its plate starts inactive and is handed with the label to the status component.
        var number = Ui.Stack(
                Ui.Sprite(Sprites.Disc, NumberSize, NumberSize, Palette.Parchment).Named("Plate").Inactive().As(out var plate),
                Ui.Text(null, TextLook.Caption with { Color = Palette.Ink, IsBold = true }, NumberSize).Get(out JuxFTPTextArea label)
            )
            .Named("Number")
            .At(Size / 2f, -Size / 2f, 2f * Layer);
        var animator = new Animator(Controller());
        return new SceneObject(name, Face("Up", Icons.Up, Palette.Success), Face("Down", Icons.Down, Palette.Danger), number).With(
            animator,
            new HandleSEIDisplayStatus
            {
                animator = animator,
                label = label,
                numberPlate = plate,
                positiveAudioTrackName = SoundIds.Heal,
                negativeAudioTrackName = SoundIds.Notify,
            }
        );
    }

    /// <summary>
    /// The rim is a larger disc behind the coloured one, 34 wide against 30, so that 2 units show
    /// all round.
    /// </summary>
    private static SceneObject Face(string name, string icon, Color color) =>
        new SceneObject(
            name,
            Ui.Sprite(Sprites.Disc, Size + Rim * 2f, Size + Rim * 2f, Palette.Parchment).Named("Rim"),
            Ui.Sprite(Sprites.Disc, Size, Size, color).Named("Disc").At(0f, 0f, Layer),
            Ui.Icon(icon, Size * 0.6f, Palette.Ink).At(0f, 0f, 2f * Layer)
        );

    private static AnimatorController Controller()
    {
        // The names come from the components that own them, which keeps the controller's
        // parameters and triggers in step with their constants.
        const string positive = HandleSEIDisplayStatus.PositiveParameter;
        const string count = HandleSEIDisplayStatus.CountParameter;
        const string add = AnimateSpecialVisualizationUpdates.AddTrigger;
        const string subtract = AnimateSpecialVisualizationUpdates.SubtractTrigger;
        var controller = new AnimatorController()
            .Parameter(positive, ParameterKind.Bool)
            .Parameter(count, ParameterKind.Int)
            .Parameter(add, ParameterKind.Trigger)
            .Parameter(subtract, ParameterKind.Trigger)
            .State("Hidden", Showing("Hidden", null));
        // Each pass adds the four states of one face. The sense condition on its any-state
        // transitions keeps a trigger from matching the other face's clips.
        foreach (var (face, sense) in new[] { ("Up", When.True(positive)), ("Down", When.False(positive)) })
        {
            var other = face == "Up" ? "Down" : "Up";
            // A resting face changes to the other as soon as the sense flips, without a trigger.
            // The first pass names ShownDown before that state is added, so the controller must
            // accept a target by name ahead of its state. A subtract trigger with a count of 1
            // dips, with 0 it vanishes, so the new count must be set by the time the trigger is
            // evaluated.
            controller
                .State($"Shown{face}", Showing($"Shown{face}", face))
                .To($"Shown{other}", face == "Up" ? When.False(positive) : When.True(positive))
                .State(
                    Showing($"Add{face}", face, PopSeconds)
                        .Scale("", (0f, StartScale), (PopSeconds * 0.5f, PopScale, Easing.OutQuad), (PopSeconds, 1f, Easing.OutBack))
                        .Event(0f, nameof(HandleSEIDisplayStatus.Event_PlayAudioFromPositivity))
                        .Event(PopSeconds * 0.5f, nameof(HandleSEIDisplayStatus.Event_UpdateCountLabels))
                        .EventAtEnd(nameof(HandleSEIDisplayStatus.Event_AnimationComplete))
                )
                .Then($"Shown{face}")
                .State(
                    Showing($"Subtract{face}", face, DipSeconds)
                        .Scale("", (0f, 1f), (DipSeconds * 0.5f, DipScale, Easing.OutQuad), (DipSeconds, 1f, Easing.OutBack))
                        .Event(DipSeconds * 0.5f, nameof(HandleSEIDisplayStatus.Event_UpdateCountLabels))
                        .EventAtEnd(nameof(HandleSEIDisplayStatus.Event_AnimationComplete))
                )
                .Then($"Shown{face}")
                .State(
                    Showing($"Vanish{face}", face, DipSeconds)
                        .Scale("", (0f, 1f), (DipSeconds, 0f, Easing.InBack))
                        .Event(0f, nameof(HandleSEIDisplayStatus.Event_UpdateCountLabels))
                        .EventAtEnd(nameof(HandleSEIDisplayStatus.Event_AnimationComplete))
                )
                .Then("Hidden")
                .AnyState()
                .To($"Add{face}", When.Trigger(add), sense)
                .To($"Vanish{face}", When.Trigger(subtract), When.Is(count, 0), sense)
                .To($"Subtract{face}", When.Trigger(subtract), When.Above(count, 0), sense);
        }
        return controller;
    }

    /// <summary>A clip that shows one face, or none; a resting one keeps the badge at its size, a moving one scales it itself.</summary>
    private static AnimationClip Showing(string name, string? face, float seconds = 0f)
    {
        // Every clip sets all three objects at time 0, so whichever state it follows, no face or
        // number is left over from it.
        var clip = new AnimationClip(name, seconds)
            .Activate("Up", (0f, face == "Up"))
            .Activate("Down", (0f, face == "Down"))
            .Activate("Number", (0f, face is not null));
        // Vanish ends at scale 0 and passes to Hidden, which puts the scale back to 1 while the
        // faces and number are inactive.
        return seconds > 0f ? clip : clip.Scale("", (0f, 1f));
    }
}
