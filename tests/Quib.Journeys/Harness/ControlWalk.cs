using System.Diagnostics;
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

    private const string OutOfReach = " (out of reach)";

    // Between the part of the screen that a line of a snapshot is about and what it says of that part.
    private const string Detail = " | ";

    // Marks a part of the screen whose content changed by itself, such as the page of a banner that turns, in the noise.
    private const string Region = "region ";

    private const float SlowestAnswerSeconds = 7f;

    // Shorter than any answer that shows for a while and then goes, such as a line that a speaker types out again.
    private const float GlanceSeconds = 0.25f;

    private static readonly TimeSpan SlowestRealAnswer = TimeSpan.FromSeconds(10);

    // Longer than a carousel's page or a ticker's round.
    private const float NoiseSeconds = 6f;

    // Longer than any speaker takes to type out a line; a screen that types on for longer is walked as it stands.
    private const float TypingSeconds = 20f;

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
    /// Presses each control of the screen that the player could press now, and tells of every other control on it why it was not
    /// pressed. <paramref name="reopen"/> brings the player back to the screen from wherever a press led, the landing page included;
    /// <paramref name="skip"/> gives the reason to leave out a control that other journeys walk, such as the navigation bar's, or whose
    /// answer cannot be undone, and null for the rest.
    /// </summary>
    public static WalkReport PressEveryControl(this Player player, Action reopen, Func<SceneObject, string?>? skip = null)
    {
        // The screen is looked at as it rests, whenever it has been opened.
        void Reopen()
        {
            reopen();
            player.WaitForTheLinesToBeTyped();
        }
        player.WaitForTheLinesToBeTyped();
        var report = new WalkReport();
        var kinds = new Dictionary<string, int>();
        foreach (var control in Sight.ControlObjects().Where(control => !IsPressable(control)))
            report.Skip(NameOf(control), KindOf(control.Path), WhyNotPressable(control));

        // Paths and names are taken first: a press that leads away destroys the objects, and reopening builds new ones.
        var pressables = Pressables()
            .Select(control =>
                (Control: control, control.Path, Label: Sight.LabelOf(control), Name: NameOf(control), Skipped: skip?.Invoke(control))
            )
            .ToList();
        var chosen = pressables
            .Where(pressable => StaysAsItIs(pressable.Control))
            .Select(pressable => (pressable.Path, pressable.Label))
            .ToList();
        // The controls are listed before the noise is measured: a carousel turns its page meanwhile, and its buttons are looked for
        // again, by reopening the screen on the page that they were shown on.
        var noise = Noise(player, NoiseSeconds);
        // A control that goes by itself before the pointer reaches it, as a carousel's page does, gets a second turn at the end.
        var turns = new Queue<(SceneObject Control, string Path, string? Label, string Name, string? Skipped)>(pressables);
        var secondTurns = new HashSet<string>();
        while (turns.TryDequeue(out var turn))
        {
            var (found, path, label, name, skipped) = turn;
            var kind = KindOf(path);
            if (skipped is not null)
            {
                report.Skip(name, skipped, skipped);
                continue;
            }
            if ((kinds[kind] = kinds.GetValueOrDefault(kind) + 1) > PressesOfOneKind)
            {
                report.Skip(name, kind, $"more of a list's rows: {PressesOfOneKind} of them stand for the rest");
                continue;
            }

            var control =
                Find(player, found, path, label) ?? Refound(player, Reopen, noise, chosen, path, label) ?? Relabelled(player, path);
            if (control is null)
            {
                report.Skip(name, kind, $"went out of reach before its turn, even after reopening the screen: {WhyGone(path, label)}");
                continue;
            }
            // The same control may read otherwise by its turn, as a wizard's Next reads Ready once every step is answered.
            if (Sight.LabelOf(control) is var now && now != label && skip?.Invoke(control) is { } reason)
            {
                report.Skip($"{name}, now '{now}'", reason, reason);
                continue;
            }
            if (Receivers(control).All(receiver => receiver is nameof(DragSource) or nameof(ListCell) or nameof(DragRelay)))
            {
                report.Skip(name, kind, "is dragged or double-clicked, and a single click rightly does nothing");
                continue;
            }
            if (StaysAsItIs(control))
            {
                report.Skip(name, kind, "the current choice: pressing it again rightly changes nothing");
                continue;
            }

            var before = Snapshot();
            var pressed = KindOf(Place(control));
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
                kinds[kind]--;
                if (secondTurns.Add(name))
                    turns.Enqueue(turn);
                else
                    report.Skip(name, kind, "went by itself while the pointer came to it, twice");
                continue;
            }
            var hovered = Changes(before, resting, noise, looks: false, pressed);
            player.Wait(AnswerSeconds);
            var changes = Changes(resting, Snapshot(), noise, pressed: pressed);
            // Some answers take their time, such as looking for a camera, and some end as they began, such as a line typed again,
            // which a look at the end of the wait alone would miss; the screen is looked at again and again meanwhile.
            for (var waited = 0f; changes.Count == 0 && hovered.Count == 0 && sounds.Count == 0 && waited < SlowestAnswerSeconds; )
            {
                player.Wait(GlanceSeconds);
                waited += GlanceSeconds;
                changes = Changes(resting, Snapshot(), noise, pressed: pressed);
            }
            if (changes.Count == 0 && hovered.Count == 0 && sounds.Count == 0)
            {
                // The game's seconds run faster than real ones, and on a loaded machine the server's answer to a press, such as a
                // training reset, may still be on the wire; it is given real seconds too before the control counts as dead.
                var waiting = Stopwatch.StartNew();
                while (changes.Count == 0 && waiting.Elapsed < SlowestRealAnswer)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(FrameLoop.DefaultStep));
                    player.Stage.Step();
                    changes = Changes(resting, Snapshot(), noise, pressed: pressed);
                }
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
            var after = Snapshot();
            if (Changes(before, after, noise, looks: false).Count == 0)
                continue;
            TellWhatItOpened(report, name, before, after);
            if (!GoBack(player, before, noise))
            {
                Reopen();
                noise.UnionWith(Noise(player, AnswerSeconds));
            }
        }
        return report;
    }

    /// <summary>
    /// Signs a player in, opens the screen, photographs it as <paramref name="name"/>, presses every control on it, writes the report
    /// beside the picture and fails on each control that answered nothing. <paramref name="open"/> brings the player to the screen
    /// from the landing page and from wherever a press led; <paramref name="where"/> tells the failure which screen it was, as "on the
    /// decks screen".
    /// </summary>
    public static void WalkEveryControl(this Player player, string name, Action open, Func<SceneObject, string?> skip, string where)
    {
        player.SignIn("Wren");
        player.WaitForTheLandingPage();
        open();
        player.WaitForTheLinesToBeTyped();
        player.Screenshot(name);
        var report = player.PressEveryControl(open, skip);
        File.WriteAllText(Path.Combine(player.Stage.ScreenFolder, $"{name}.txt"), report.ToString());
        Assert.True(report.Dead.Count == 0, $"Dead controls {where}:\n{report}");
    }

    /// <summary>
    /// Waits until no line on the screen is still being typed out, as a trainer's greeting is for a while after the server's late
    /// answer: typed out while the noise is measured, its bubble would count as a part that changes by itself, and a press whose answer
    /// is to type the line again, as Start over's is, would seem to answer nothing.
    /// </summary>
    private static void WaitForTheLinesToBeTyped(this Player player)
    {
        static bool typing() => World.FindComponents<FTPAnimatedText>().Any(line => line.IsActiveAndEnabled && line.IsAnimating);
        for (var waited = 0f; typing() && waited < TypingSeconds; waited += GlanceSeconds)
            player.Wait(GlanceSeconds);
    }

    /// <summary>The control as it was listed, or one with its path and label that is within reach now.</summary>
    private static SceneObject? Find(Player player, SceneObject? found, string path, string? label) =>
        found is { Exists: true } && player.CanClick(found)
            ? found
            : Sight.Matching(path).FirstOrDefault(candidate => Sight.LabelOf(candidate) == label && player.CanClick(candidate));

    /// <summary>The one control with the path that is within reach, when it has come to read otherwise than it did when listed.</summary>
    private static SceneObject? Relabelled(Player player, string path) =>
        Sight.Matching(path).Where(candidate => player.CanClick(candidate)).ToList() is [var only] ? only : null;

    /// <summary>
    /// Brings back a control that an earlier press took out of reach, such as a tab's content after another tab was chosen: reopens the
    /// screen, and where the screen remembers the player's last choices, chooses again what was chosen at first. One that goes and comes
    /// by itself, such as a carousel's page, is waited for.
    /// </summary>
    private static SceneObject? Refound(
        Player player,
        Action reopen,
        HashSet<string> noise,
        List<(string Path, string? Label)> chosen,
        string path,
        string? label
    )
    {
        reopen();
        noise.UnionWith(Noise(player, AnswerSeconds));
        foreach (var (choicePath, choiceLabel) in chosen)
        {
            if (Find(player, null, path, label) is not null)
                break;
            if (Find(player, null, choicePath, choiceLabel) is { } choice && !StaysAsItIs(choice))
            {
                player.Click(choice);
                player.Wait(AnswerSeconds);
            }
        }
        var control = Find(player, null, path, label);
        if (control is not null || !Sight.Matching(path).Any())
            return control;
        try
        {
            player.WaitUntil(() => Find(player, null, path, label) is not null, seconds: 2 * NoiseSeconds);
        }
        catch (JourneyFailure)
        {
            return null;
        }
        return Find(player, null, path, label);
    }

    /// <summary>Notes the controls that a press brought: a dialog's or another scene's, which the walk of that level presses.</summary>
    private static void TellWhatItOpened(WalkReport report, string name, List<string> before, List<string> after)
    {
        var scene = after.First();
        if (scene != before.First())
        {
            report.Skip($"{name} leads to the {scene}", "", "another screen: walked on its own");
            return;
        }
        var brought = after
            .Where(line => line.StartsWith("control ", StringComparison.Ordinal) && !line.EndsWith(OutOfReach, StringComparison.Ordinal))
            .Except(before)
            .Select(line => KindOf(line["control ".Length..]))
            .Distinct()
            .Count();
        if (brought > 0)
            report.Skip(
                $"{name} opens {brought} control{(brought == 1 ? "" : "s")} of its own",
                "",
                "a dialog, panel or step: not pressed by this walk"
            );
    }

    private static string WhyGone(string path, string? label) =>
        Sight
            .Matching(path)
            .Where(candidate => Sight.LabelOf(candidate) == label)
            .Select(candidate => Sight.Aim(candidate, out _))
            .FirstOrDefault()
        ?? Sight.Matching(path).Select(other => $"it reads '{Sight.LabelOf(other)}' now: {WhyNotPressable(other)}").FirstOrDefault()
        ?? "no longer on the screen";

    private static bool IsPressable(SceneObject control) => TakesPresses(control) && Sight.Aim(control, out _) is null;

    private static string WhyNotPressable(SceneObject control)
    {
        if (control.Components.OfType<Selectable>().Any(selectable => !selectable.IsInteractable))
            return "disabled";
        if (!TakesPresses(control))
            return "takes no press of its own: a list, a scroll bar, a dialog's surface or a row's part that tells its row";
        if (!Sight.IsShown(control))
            return "hidden: on another tab, step or page, or scrolled off";
        return $"out of reach: {Sight.Aim(control, out _)}";
    }

    private static string KindOf(string path) => Digits().Replace(path, "#");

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

    /// <summary>
    /// What changes on the screen with no press at all: clocks, tickers and animations, and the parts of the screen they change. A
    /// banner that turns its pages by itself shows other pages later than the noise was measured, so every change within the part of
    /// the screen that held a turning page, the nearest part that stayed while its content came and went, or within a part of its
    /// kind, is noise too.
    /// </summary>
    private static HashSet<string> Noise(Player player, float seconds)
    {
        var first = Snapshot();
        player.Wait(seconds);
        var last = Snapshot();
        var noise = first.ToHashSet();
        noise.SymmetricExceptWith(last);
        var stayed = Parts(first);
        stayed.IntersectWith(Parts(last));
        foreach (var place in noise.Select(PlaceOf).OfType<string>().ToList())
        {
            var part = place;
            while (!stayed.Contains(part) && part.LastIndexOf('/') is var end and > 0)
                part = part[..end];
            // A whole screen that changed by itself, as one that was still loading, says nothing of its parts. The part stands for
            // its kind, so that the dot of a page not yet reached is as much noise as the dots that were seen turning.
            if (part.Contains('/', StringComparison.Ordinal))
                noise.Add(Region + KindOf(part));
        }
        return noise;
    }

    /// <summary>
    /// What changed between two snapshots, less the noise. <paramref name="pressed"/> is the kind of the control that was pressed: a
    /// control of a part that changes by itself, such as a banner's dot, or one that holds such a part, answers within that part,
    /// where what the press changed may well be what changes by itself too.
    /// </summary>
    private static List<string> Changes(
        IEnumerable<string> before,
        IEnumerable<string> after,
        HashSet<string> noise,
        bool looks = true,
        string? pressed = null
    )
    {
        var changes = before.ToHashSet();
        changes.SymmetricExceptWith(after);
        var regions = noise
            .Where(line => line.StartsWith(Region, StringComparison.Ordinal))
            .Select(line => line[Region.Length..])
            .ToLookup(region => pressed is not null && (IsWithin(pressed, region) || IsWithin(region, pressed)));
        var (own, others) = (regions[true].ToList(), regions[false].ToList());
        bool within(string change, List<string> parts) =>
            PlaceOf(change) is { } place && parts.Any(region => IsWithin(KindOf(place), region));
        return
        [
            .. changes
                .Where(change => !noise.Contains(change) || within(change, own))
                .Where(change => looks || !change.StartsWith(Look, StringComparison.Ordinal))
                .Where(change => !within(change, others))
                .Order(),
        ];
    }

    /// <summary>The parts of the screen that the lines of a snapshot are about, and every part that holds them.</summary>
    private static HashSet<string> Parts(IEnumerable<string> snapshot)
    {
        var parts = new HashSet<string>();
        foreach (var place in snapshot.Select(PlaceOf).OfType<string>())
            for (var part = place; parts.Add(part) && part.LastIndexOf('/') is var end and > 0; )
                part = part[..end];
        return parts;
    }

    private static bool IsWithin(string place, string region) =>
        place.StartsWith(region, StringComparison.Ordinal) && (place.Length == region.Length || place[region.Length] == '/');

    /// <summary>The part of the screen that a line of a snapshot is about, or null for a line about the whole screen.</summary>
    private static string? PlaceOf(string line)
    {
        var end = line.IndexOf(Detail, StringComparison.Ordinal);
        return end < 0 ? null : line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..end];
    }

    /// <summary>
    /// What a player would notice: the scene, the texts (a dialog or a tooltip brings its own), the controls within reach, the
    /// state of every check box and where every slider stands.
    /// </summary>
    private static List<string> Snapshot()
    {
        var seen = new List<string> { $"scene {SceneLoader.ActiveScene}", $"browser opened {Launcher.Opened.Count} pages" };
        seen.AddRange(Sight.ShownTextsAndOwners().Select(text => $"text {Place(text.Owner)}{Detail}'{text.Text}'").Distinct());
        foreach (var control in Sight.ControlObjects())
        {
            if (!Sight.IsShown(control))
                continue;
            seen.Add($"control {Place(control)}{Detail}{(Sight.Aim(control, out _) is null ? "" : OutOfReach)}");
            if (control.GetComponent<CheckBox>() is { } box)
                seen.Add($"check {Place(control)}{Detail}{box.IsChecked}");
            if (control.GetComponent<CanvasToggle>() is { } toggle)
                seen.Add($"check {Place(control)}{Detail}{toggle.IsOn}");
            // A slider's knob moves where the press was, and nothing else need show it.
            if (control.GetComponent<WidgetSlider>() is { } slider)
                seen.Add($"value {Place(control)}{Detail}{slider.Value}");
        }
        foreach (var sprite in World.FindComponents<SpriteWidget>().Where(sprite => sprite.IsActiveAndEnabled))
            seen.Add($"{Look}{Place(sprite.SceneObject)}{Detail}{sprite.SpriteName} {sprite.Color}");
        return seen;
    }

    // The rows of a list share one path, so each step of a place counts its siblings too.
    private static string Place(SceneObject part) =>
        part.Parent is null ? part.Name : $"{Place(part.Parent)}/{part.Name}.{part.Transform.SiblingIndex}";

    // The click that a button makes whatever it does is no answer.
    private static HashSet<string> OwnSounds(SceneObject control) =>
        [SoundIds.Hover, SoundIds.Press, .. control.GetComponents<ButtonSound>().Select(sound => sound.Sound)];

    /// <summary>
    /// The chosen option of a group that cannot be left empty, the chosen row of a list or deck, the current step of a wizard, the avatar's
    /// current group or the heading of the trade's side that the pointer stands at: pressing it again rightly changes nothing.
    /// </summary>
    private static bool StaysAsItIs(SceneObject control) =>
        control.GetComponent<CheckBox>() is { IsChecked: true, RadioRoot: not null, OptionCanBeNone: false }
        || control.GetComponent<EzListItemRenderer>() is { Selected.Value: true }
        || control.GetComponent<GridCellDeckRenderer>() is { IsSelected: true }
        || control.GetComponent<PlayScreenOption>() is { } step && step.controller.currentOption == step
        || control.GetComponent<IndexedMatchPanel>() is { IsChosen: true }
        || control.GetComponent<CanvasToggle>() is { IsOn: true, Group.AllowsNone: false }
        || control.GetComponent<AvatarItemCategoryButton>() is { checkbox.IsChecked: true }
        || control.Name.EndsWith("Heading", StringComparison.Ordinal)
            && control.GetComponentInParent<SmallTradePanel>() is { Selected.Value: true };

    private static string NameOf(SceneObject control) => Sight.LabelOf(control) is { } label ? $"{control.Path} '{label}'" : control.Path;

    private static string Describe(List<string> changes, List<string> sounds) =>
        string.Join("; ", changes.Take(3).Concat(sounds.Distinct().Select(sound => $"sound {sound}")))
        + (changes.Count > 3 ? $"; and {changes.Count - 3} more" : "");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
