using System.Text;
using System.Text.RegularExpressions;

namespace Quib.Journeys.Harness;

/// <summary>What a player sees on the screen, and what the pointer would hit there.</summary>
public static partial class Sight
{
    private const float FaintestAlpha = 0.05f;

    private static readonly IProbe[] Probes =
    [
        .. typeof(IProbe)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IProbe)) && !type.IsAbstract)
            .Select(type => (IProbe)Activator.CreateInstance(type)!),
    ];

    // The middle first, then near the edges, where a fanned card still shows.
    private static readonly Vector2[] Aims = [new(0.5f, 0.5f), new(0.12f, 0.5f), new(0.88f, 0.5f), new(0.5f, 0.88f), new(0.5f, 0.12f)];

    public static IEnumerable<string> ShownTexts() => ShownTextsAndOwners().Select(text => text.Text);

    /// <summary>The shown texts with the objects that show them.</summary>
    public static IEnumerable<(SceneObject Owner, string Text)> ShownTextsAndOwners() => Texts().Where(text => IsShown(text.Owner));

    /// <summary>The shown texts that look like keys, which is what a missing text leaves on the screen.</summary>
    public static IEnumerable<string> ShownKeys() =>
        Texts().Where(text => TextKey().IsMatch(text.Text) && IsShown(text.Owner)).Select(text => text.Text);

    /// <summary>
    /// The active objects that show exactly this text (case, line breaks and the
    /// spaces around it aside), then those with this name or whose path ends so.
    /// </summary>
    public static IEnumerable<SceneObject> Matching(string textOrName)
    {
        var wanted = textOrName.Trim();
        return Texts()
            .Where(text => text.Text.Equals(wanted, StringComparison.OrdinalIgnoreCase))
            .Select(text => text.Owner)
            .Concat(ActiveObjects().Where(candidate => HasName(candidate, textOrName)))
            .Distinct();
    }

    /// <summary>On the screen, and neither clipped nor faded away.</summary>
    public static bool IsShown(SceneObject target) => ViewsOf(target).Any();

    /// <summary>
    /// Finds a point of the screen where the pointer hits the target or the control that it is part of, or says why none does.
    /// </summary>
    public static string? Aim(SceneObject target, out Vector2 point)
    {
        var control = ControlOf(target) ?? target;
        var obstacle = $"{target.Path} is not on the screen.";
        foreach (var view in ViewsOf(target))
        {
            point = view.ScreenPoint;
            var hit = HitAt(view);
            if (hit is not null && (hit == control || hit.Transform.IsChildOf(control.Transform)))
                return null;
            obstacle = hit is null ? $"{target.Path} does not take the pointer." : $"{target.Path} is disabled or covered by {hit.Path}.";
        }
        point = default;
        return obstacle;
    }

    /// <summary>The first shown text inside an object, which names a button to the player.</summary>
    public static string? LabelOf(SceneObject target) =>
        Texts()
            .Where(text => text.Owner.Transform.IsChildOf(target.Transform) && IsShown(text.Owner))
            .Select(text => text.Text)
            .FirstOrDefault();

    /// <summary>The objects that carry a control the pointer is meant to hit, in the order of the scene tree, reachable or not.</summary>
    public static IEnumerable<SceneObject> ControlObjects() =>
        ActiveObjects()
            .Where(owner => owner.Components.Any(component => IsLit(component) && Probes.Any(probe => probe.IsControl(component))));

    /// <summary>
    /// The box of the screen in which the pointer hits a control: its collider, as the camera that shows the control sees it.
    /// </summary>
    public static ScreenRect HitBoxOf(SceneObject control)
    {
        var collider = control.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{control.Path} takes no pointer.");
        return RayUtil.GetLargestVisibleScreenRect(control.Transform, new Bounds(collider.Center, collider.Size));
    }

    /// <summary>
    /// Fails unless the pointer hits each control in a box at least as high and as wide as the smallest control to press.
    /// </summary>
    public static void AssertLargeEnoughToPress(params SceneObject[] controls)
    {
        foreach (var control in controls)
        {
            var box = HitBoxOf(control);
            Assert.True(
                MathF.Min(MathF.Abs(box.Width), MathF.Abs(box.Height)) >= ControlSize.Smallest - 0.5f,
                $"{control.Path} takes the pointer in {box.Width:0.#} by {box.Height:0.#} pixels"
            );
        }
    }

    /// <summary>
    /// The size in pixels at which a text's letters are drawn on the screen: its own size, as far as its screen shrinks it.
    /// </summary>
    public static float ShownTypeSize(FreeTypePlugin.FreeTypePluginTextArea text) =>
        text.CharacterSize * MathF.Abs(RayUtil.GetLargestVisibleScreenRect(text.Transform, new Bounds(Vector3.Zero, Vector3.One)).Height);

    /// <summary>Where the target's middle, or failing that another part of it, is on the screen.</summary>
    public static Vector2? PointOf(SceneObject target) => ViewsOf(target).FirstOrDefault()?.ScreenPoint;

    /// <summary>
    /// How much of an object reaches the screen: the mean difference per colour, over its box, between the screen drawn with the
    /// object and drawn without it, in the same frame.
    /// </summary>
    public static float ShowingOf(SceneObject shown)
    {
        var box = RayUtil.WidgetScreenRect(shown.Transform);
        var with = Screen.Capture();
        shown.SetActive(false);
        var without = Screen.Capture();
        shown.SetActive(true);
        var (sum, count) = (0L, 0);
        for (var y = (int)box.YMin; y < (int)box.YMax; y++)
        {
            for (var x = (int)box.XMin; x < (int)box.XMax; x++)
            {
                var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                count++;
            }
        }
        with.DestroyNow();
        without.DestroyNow();
        Assert.True(count > 0, $"{shown.Name} has no box on the screen");
        return sum / (3f * count);
    }

    [GeneratedRegex(@"^[a-z]\w*(\.\w+)+$")]
    private static partial Regex TextKey();

    private static bool HasName(SceneObject candidate, string path) =>
        path.EndsWith(candidate.Name, StringComparison.Ordinal) && $"/{candidate.Path}".EndsWith($"/{path}", StringComparison.Ordinal);

    private static IEnumerable<SceneObject> ActiveObjects()
    {
        foreach (var root in World.Roots)
        foreach (var active in ActiveUnder(root))
            yield return active;
    }

    // In the order of the scene tree. An inactive object's descendants are inactive too, so its branch is skipped whole.
    private static IEnumerable<SceneObject> ActiveUnder(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
            yield break;

        var pending = new Stack<SceneObject>();
        pending.Push(root);
        while (pending.TryPop(out var next))
        {
            yield return next;
            var children = next.Children;
            for (var index = children.Count - 1; index >= 0; index--)
            {
                if (children[index].ActiveInHierarchy)
                    pending.Push(children[index]);
            }
        }
    }

    // Every wait on a text runs through this in each frame, so it is written
    // as loops: a query here costs a journey more time than its game.
    private static IEnumerable<(SceneObject Owner, string Text)> Texts()
    {
        foreach (var owner in ActiveObjects())
        {
            var components = owner.Components;
            for (var index = 0; index < components.Count; index++)
            {
                var component = components[index];
                foreach (var probe in Probes)
                {
                    if (probe.TextOf(component) is { } text && !string.IsNullOrWhiteSpace(text) && IsLit(component))
                        yield return (owner, OnOneLine(text));
                }
            }
        }
    }

    /// <summary>The words of a text with one space between each two, as a player reads them.</summary>
    private static string OnOneLine(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (char.IsWhiteSpace(text[index]) && (text[index] != ' ' || index == 0 || index == text.Length - 1 || text[index + 1] == ' '))
                return string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        }
        return text;
    }

    private static bool IsLit(Component component)
    {
        if (component is Behaviour { Enabled: false })
            return false;
        foreach (var probe in Probes)
        {
            if (probe.IsHidden(component))
                return false;
        }
        return true;
    }

    /// <summary>The characters that a flow of glyphs shows, in order.</summary>
    internal static string TextOf(ReadOnlySpan<PlacedGlyph> glyphs)
    {
        var text = new StringBuilder(glyphs.Length);
        foreach (var glyph in glyphs)
            text.Append(new Rune(glyph.CodePoint));
        return text.ToString();
    }

    private static SceneObject? ControlOf(SceneObject? part) =>
        part is null || part.Components.Any(component => Probes.Any(probe => probe.IsControl(component))) ? part : ControlOf(part.Parent);

    private static IEnumerable<View> ViewsOf(SceneObject target) =>
        from owner in ActiveUnder(target)
        from component in owner.Components
        where IsLit(component)
        from bounds in BoundsOf(component)
        from aim in Aims
        from view in ViewsOf(owner, bounds, aim)
        select view;

    private static IEnumerable<Bounds> BoundsOf(Component component) => Probes.Select(probe => probe.BoundsOf(component)).OfType<Bounds>();

    /// <summary>Each way in which one point of an object, given as a fraction of its bounds, reaches the screen.</summary>
    private static IEnumerable<View> ViewsOf(SceneObject owner, Bounds bounds, Vector2 aim, Camera? except = null)
    {
        var local = new Vector3(bounds.Min.X + aim.X * bounds.Size.X, bounds.Min.Y + aim.Y * bounds.Size.Y, bounds.Center.Z);
        var world = owner.Transform.TransformPoint(local);
        var group = owner.GetComponentsInParent<RenderGroup>().Find(candidate => candidate.Enabled);
        if (group is not null && (group.TotalAlpha < FaintestAlpha || !group.IsVisible(world)))
            yield break;

        foreach (var camera in Camera.All.Reverse().Where(camera => camera != except && camera.Sees(owner.Layer)))
        {
            var projected = camera.WorldToScreenPoint(world);
            var point = new Vector2(projected.X, projected.Y);
            if (projected.Z < camera.Near || projected.Z > camera.Far || !camera.PixelRect.Contains(point))
                continue;

            if (camera.Target is null)
                yield return new View(camera, point, Through: null);
            else
            {
                foreach (var outer in ViewsThroughPicture(camera, point))
                    yield return new View(camera, point, outer);
            }
        }
    }

    private static IEnumerable<View> ViewsThroughPicture(Camera camera, Vector2 point) =>
        from owner in ActiveObjects()
        from component in owner.Components
        where Probes.Any(probe => probe.PictureOf(component) == camera.Target) && IsLit(component)
        from bounds in BoundsOf(component)
        from view in ViewsOf(owner, bounds, new Vector2(point.X / camera.Target!.Width, point.Y / camera.Target.Height), except: camera)
        select view with
        {
            Picture = owner,
        };

    private static SceneObject? HitAt(View view)
    {
        if (view.Through is { Picture: { } picture } outer && HitAt(outer) is { } cover && cover != ControlOf(picture))
            return cover;

        return Camera
            .All.Reverse()
            .Where(camera => camera.Target == view.Camera.Target && camera.PixelRect.Contains(view.Point))
            .SelectMany(camera =>
                Probes
                    .Select(probe => probe.HitAt(camera, view.Point))
                    .OfType<(SceneObject Target, float Distance)>()
                    .OrderBy(hit => hit.Distance)
            )
            .FirstOrDefault()
            .Target;
    }

    /// <summary>A point in a camera's pixels, and for a camera that draws into a texture, the view of that texture's picture.</summary>
    private sealed record View(Camera Camera, Vector2 Point, View? Through)
    {
        public SceneObject? Picture { get; init; }
        public Vector2 ScreenPoint => Through?.ScreenPoint ?? Point;
    }
}
