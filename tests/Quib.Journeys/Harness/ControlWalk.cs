using System.Text.RegularExpressions;
using Quib.Engine.Audio;
using Quib.Engine.Platform;

namespace Quib.Journeys.Harness;

/// <summary>
/// Presses every control that a screen offers, one after another, as a curious player would, and tells which answered nothing: no other
/// scene, no dialog, no changed text or state, no sound and no tooltip. After each answer it goes back, so that each press starts from the
/// same screen.
/// </summary>
public static partial class ControlWalk
{
    // Long enough for a dialog to start showing or a scene to start loading; what changes later changed in this time too.
    private const float AnswerSeconds = 1f;

    // What the pointer's resting changes besides a tooltip: the sprites and tints of the controls under it.
    private const string Look = "look ";

    private const float SlowestAnswerSeconds = 7f;

    // Longer than a carousel's page or a ticker's round.
    private const float NoiseSeconds = 6f;

    // A list shows many controls of one kind; a few of them stand for the rest.
    private const int PressesOfOneKind = 2;

    // The labels of the buttons that close a dialog without doing anything else.
    private static readonly HashSet<string> WaysOut = new(
        ["Close", "Cancel", "Back", "OK", "Done", "Collect", "Continue", "No"],
        StringComparer.OrdinalIgnoreCase
    );

    private static readonly (string Message, object? Argument)[] PressMessages =
    [
        (WidgetMessages.Click, null),
        (WidgetMessages.LeftClick, null),
        (WidgetMessages.DoubleClick, null),
        (WidgetMessages.Press, true),
        (WidgetMessages.LeftPress, true),
    ];

    /// <summary>
    /// Presses each control of the screen that the player could press now. <paramref name="reopen"/> brings the player back to the
    /// screen from wherever a press led, the landing page included; <paramref name="skip"/> leaves out controls that other journeys
    /// walk, such as the navigation bar's, or whose answer cannot be undone.
    /// </summary>
    public static WalkReport PressEveryControl(this Player player, Action reopen, Func<SceneObject, bool>? skip = null)
    {
        var report = new WalkReport();
        var noise = Noise(player, NoiseSeconds);
        var kinds = new Dictionary<string, int>();
        // Paths and names are taken first: a press that leads away destroys the objects, and reopening builds new ones.
        var pressables = Pressables()
            .Where(control => skip?.Invoke(control) != true)
            .Select(control => (Control: control, control.Path, Label: Sight.LabelOf(control), Name: NameOf(control)))
            .ToList();
        foreach (var (found, path, label, name) in pressables)
        {
            var kind = Digits().Replace(path, "#");
            if ((kinds[kind] = kinds.GetValueOrDefault(kind) + 1) > PressesOfOneKind)
                continue;

            // The rows of a list share one path, and their labels tell them apart.
            var control = found.Exists
                ? found
                : Sight.Matching(path).FirstOrDefault(candidate => Sight.LabelOf(candidate) == label && player.CanClick(candidate));
            if (control is null || !player.CanClick(control))
            {
                report.Unreached.Add(name);
                continue;
            }
            if (StaysAsItIs(control))
                continue;

            var before = Snapshot();
            var sounds = new List<string>();
            var own = OwnSounds(control);
            void Heard(PlayingSound sound)
            {
                if (!own.Contains(sound.Id))
                    sounds.Add(sound.Id);
            }
            Sounds.Played += Heard;
            // A tooltip shows while the pointer rests, and a click takes it away again. A click's answer is measured from the
            // resting pointer, so that the control's own hover look is no answer.
            List<string> resting;
            try
            {
                player.Hover(control);
                player.Wait(AnswerSeconds);
                resting = Snapshot();
                player.Click(control);
            }
            catch (JourneyFailure) when (!control.Exists || !Sight.IsShown(control))
            {
                // It went by itself, as the pages of a carousel do.
                Sounds.Played -= Heard;
                report.Unreached.Add(name);
                continue;
            }
            var hovered = Changes(before, resting, noise, looks: false);
            player.Wait(AnswerSeconds);
            var changes = Changes(resting, Snapshot(), noise);
            if (changes.Count == 0 && hovered.Count == 0 && sounds.Count == 0)
            {
                // Some answers take their time, such as looking for a camera.
                player.Wait(SlowestAnswerSeconds);
                changes = Changes(resting, Snapshot(), noise);
            }
            Sounds.Played -= Heard;
            if (changes.Count == 0 && hovered.Count == 0 && sounds.Count == 0)
            {
                report.Dead.Add($"{name} [{string.Join(", ", Receivers(control))}]");
                Console.WriteLine($"Dead: {report.Dead[^1]}");
                continue;
            }

            Console.WriteLine($"Answered: {name}");
            report.Answered.Add($"{name}: {Describe(changes.Count > 0 ? changes : hovered, sounds)}");
            if (Changes(before, Snapshot(), noise, looks: false).Count == 0)
                continue;
            if (!GoBack(player, before, noise))
            {
                reopen();
                noise.UnionWith(Noise(player, AnswerSeconds));
            }
        }
        return report;
    }

    /// <summary>
    /// Closes what a press opened: Escape, twice if need be, then a button that closes what is left, such as a dialog's only way out.
    /// Tells whether the screen is as it was.
    /// </summary>
    private static bool GoBack(Player player, List<string> before, HashSet<string> noise)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            player.Press(Key.Escape);
            player.Wait(AnswerSeconds);
            if (Changes(before, Snapshot(), noise, looks: false).Count == 0)
                return true;
        }
        var ways = Pressables().Where(control => Sight.LabelOf(control) is { } label && WaysOut.Contains(label)).ToList();
        foreach (var way in ways.Where(way => player.CanClick(way)).Take(1))
        {
            player.Click(way);
            player.Wait(AnswerSeconds);
        }
        return Changes(before, Snapshot(), noise, looks: false).Count == 0;
    }

    /// <summary>The controls on the screen that take a click now, in the order of the scene tree.</summary>
    public static IEnumerable<SceneObject> Pressables() =>
        Sight.ControlObjects().Where(control => TakesPresses(control) && Sight.Aim(control, out _) is null);

    private static IEnumerable<string> Receivers(SceneObject control) =>
        control
            .Components.OfType<Behaviour>()
            .Where(behaviour =>
                behaviour.Enabled && PressMessages.Any(message => Messages.CanReceive(behaviour, message.Message, message.Argument))
            )
            .Select(behaviour => behaviour.GetType().Name);

    // A list's surface and the rows that hand their drags on to it take presses only to scroll, and a row's cell only tells its list
    // of the press: a row is a control when it lights up under the pointer as a button does.
    private static bool TakesPresses(SceneObject control) =>
        control.Components.Any(component =>
            component switch
            {
                Selectable selectable => selectable.IsInteractable,
                ListView or LayoutScrollPanel or ScrollBar or DragRelay or ListCell or Behaviour { Enabled: false } => false,
                Behaviour behaviour => PressMessages.Any(message => Messages.CanReceive(behaviour, message.Message, message.Argument)),
                _ => false,
            }
        );

    /// <summary>What changes on the screen with no press at all: clocks, tickers and animations.</summary>
    private static HashSet<string> Noise(Player player, float seconds)
    {
        var first = Snapshot();
        player.Wait(seconds);
        var noise = first.ToHashSet();
        noise.SymmetricExceptWith(Snapshot());
        return noise;
    }

    private static List<string> Changes(IEnumerable<string> before, IEnumerable<string> after, HashSet<string> noise, bool looks = true)
    {
        var changes = before.ToHashSet();
        changes.SymmetricExceptWith(after);
        changes.ExceptWith(noise);
        return [.. changes.Where(change => looks || !change.StartsWith(Look, StringComparison.Ordinal)).Order()];
    }

    /// <summary>
    /// What a player would notice: the scene, the texts (a dialog or a tooltip brings its own), the controls within reach and the
    /// state of every check box.
    /// </summary>
    private static List<string> Snapshot()
    {
        var seen = new List<string> { $"scene {SceneLoader.ActiveScene}", $"browser opened {Launcher.Opened.Count} pages" };
        seen.AddRange(Sight.ShownTexts().CountBy(text => text).Select(text => $"text '{text.Key}' x{text.Value}"));
        foreach (var control in Sight.ControlObjects())
        {
            if (!Sight.IsShown(control))
                continue;
            seen.Add($"control {Place(control)}{(Sight.Aim(control, out _) is null ? "" : " (out of reach)")}");
            if (control.GetComponent<CheckBox>() is { } box)
                seen.Add($"check {Place(control)} {box.IsChecked}");
            if (control.GetComponent<CanvasToggle>() is { } toggle)
                seen.Add($"check {Place(control)} {toggle.IsOn}");
        }
        foreach (var sprite in World.FindComponents<SpriteWidget>().Where(sprite => sprite.IsActiveAndEnabled))
            seen.Add($"{Look}{Place(sprite.SceneObject)} {sprite.SpriteName} {sprite.Color}");
        return seen;
    }

    // The rows of a list share one path, so each step of a place counts its siblings too.
    private static string Place(SceneObject part) =>
        part.Parent is null ? part.Name : $"{Place(part.Parent)}/{part.Name}.{part.Transform.SiblingIndex}";

    // The click that a button makes whatever it does is no answer.
    private static HashSet<string> OwnSounds(SceneObject control) =>
        [SoundIds.Hover, SoundIds.Press, .. control.GetComponents<ButtonSound>().Select(sound => sound.Sound)];

    /// <summary>The chosen option of a group that cannot be left empty, the chosen row of a list or the current step of a wizard: pressing it again rightly changes nothing.</summary>
    private static bool StaysAsItIs(SceneObject control) =>
        control.GetComponent<CheckBox>() is { IsChecked: true, RadioRoot: not null, OptionCanBeNone: false }
        || control.GetComponent<EzListItemRenderer>() is { Selected.Value: true }
        || control.GetComponent<PlayScreenOption>() is { } step && step.controller.currentOption == step
        || control.GetComponent<IndexedMatchPanel>() is { IsChosen: true }
        || control.GetComponent<CanvasToggle>() is { IsOn: true, Group.AllowsNone: false };

    private static string NameOf(SceneObject control) => Sight.LabelOf(control) is { } label ? $"{control.Path} '{label}'" : control.Path;

    private static string Describe(List<string> changes, List<string> sounds) =>
        string.Join("; ", changes.Take(3).Concat(sounds.Distinct().Select(sound => $"sound {sound}")))
        + (changes.Count > 3 ? $"; and {changes.Count - 3} more" : "");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}

/// <summary>What pressing every control of a screen found.</summary>
public sealed class WalkReport
{
    public List<string> Answered { get; } = [];

    /// <summary>Controls that answered nothing.</summary>
    public List<string> Dead { get; } = [];

    /// <summary>Controls that were shown at first but covered or gone by their turn.</summary>
    public List<string> Unreached { get; } = [];

    public override string ToString() =>
        $"Dead:\n  {string.Join("\n  ", Dead)}\nAnswered:\n  {string.Join("\n  ", Answered)}\nNot reached:\n  {string.Join("\n  ", Unreached)}";
}
