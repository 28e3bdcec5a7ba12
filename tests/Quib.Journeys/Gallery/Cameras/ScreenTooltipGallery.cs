/*
 * Places three tooltips by calling the positioner directly, without hovering, and checks where
 * they land on the screen. For each creature the journey builds a badge with bounds and a tooltip
 * source, then a tip under a holder, and moves the holder to the position that the positioner
 * returns. Border bounds hung from the page's camera give the area that the tips must stay in. The
 * checks run after all three are placed, so that one screenshot shows them together.
 */
using fhw.core.ui.tooltips;
using jux.render.viewports;
using CanvasTooltips = fhw.core.ui.canvas.tooltips;

namespace Quib.Journeys.Gallery;

/// <summary>
/// Tooltips that stand beside creatures seen through the page's camera, placed in screen pixels by the screen-space positioner: on
/// the side they prefer, on the other where that side has no room, and shifted up where they would reach below the picture's edge.
/// </summary>
public sealed class ScreenTooltipGallery
{
    private const float BadgeWidth = 200f;
    private const float TipWidth = 280f;
    private const float TipHeight = 88f;
    private const float Border = 0.03f;

    /// <summary>
    /// OnTheRight is the expected outcome and is never given to the positioner, which gets only the
    /// vertical behaviour. The crab's badge spans 400 to 600 across, so a tip of 280 on its right
    /// would reach past 880, and the left is expected. The owl's tip is 88 high and lines up with
    /// the top of a badge centred at -300, so unshifted it would end at -388 plus half the badge's
    /// height.
    /// </summary>
    private static readonly (
        string Name,
        string Tip,
        Vector2 At,
        DefaultTooltipPositioner.VerticalBehaviour Vertical,
        bool OnTheRight
    )[] creatures =
    [
        ("Lantern moth", "Gathers at lit windows after dusk.", new(-380f, 120f), DefaultTooltipPositioner.VerticalBehaviour.Center, true),
        (
            "Tidewrack crab",
            "Wears a shell it found on the shore.",
            new(500f, 120f),
            DefaultTooltipPositioner.VerticalBehaviour.Center,
            false
        ),
        (
            "Stormglass owl",
            "Hoots before the weather turns.",
            new(40f, -300f),
            DefaultTooltipPositioner.VerticalBehaviour.AlignTopEdges,
            true
        ),
    ];

    [Fact]
    public void A_tooltip_stands_beside_its_creature_on_the_side_with_room_and_inside_the_picture() =>
        Journey.Play(player =>
        {
            var page = player.OpenGallery("Tooltips beside creatures", () => new SceneObject("Creatures"));
            var camera = page.GetComponentInChildren<Camera>()!;
            // The page's depth as the camera sees it. The borders are children of the camera, so
            // this puts them in the same plane as the badges and tips.
            var plane = camera.Transform.InverseTransformPoint(page.Transform.Position).Z;
            var borders = new SceneObject("Borders")
                .At(0f, 0f, plane)
                .With(
                    new MonoScreenBorders
                    {
                        LeftBorder = Border,
                        RightBorder = Border,
                        TopBorder = Border,
                        BottomBorder = Border,
                    }
                )
                .Spawn(camera.Transform)
                .RequireComponent<MonoScreenBorders>();
            var placed = new List<(MonoBounds Source, MonoBounds Tip, bool OnTheRight)>();
            foreach (var (name, tip, at, vertical, onTheRight) in creatures)
            {
                // The bounds repeat the size of the sprite because they, not the sprite, are what
                // the final check measures. A change to the badge's size must reach both.
                var source = new SceneObject(
                    name,
                    Ui.Sprite(Sprites.Rounded, BadgeWidth, ControlSize.Height, Palette.Panel),
                    Ui.Row(Space.Small, Ui.Icon(Icons.Player, ControlSize.SmallIcon, Palette.Selectable), Ui.Body(name)).At(0f, 0f, -1f)
                )
                    .At(at.X, at.Y)
                    .With(new SimpleBounds { LocalSize = new(BadgeWidth, ControlSize.Height, 0f) })
                    .With(new CanvasTooltips.StringTooltipSource { tooltipString = tip })
                    .OnLayer(Ui.Layer)
                    .Spawn(page.Transform);
                // The positioner is given the holder's transform and its result is assigned to the
                // holder, so the tip has to stay at the holder's origin for the two to agree.
                var holder = new SceneObject($"{name} tip").OnLayer(Ui.Layer).Spawn(page.Transform);
                var tipBounds = new SceneObject(
                    "Tip",
                    Ui.Surface(Sprites.Tooltip, TipWidth, TipHeight, Ui.Body(tip, TipWidth - 2f * Space.Medium, lines: 2))
                )
                    .With(new SimpleBounds { LocalSize = new(TipWidth, TipHeight, 0f) })
                    .OnLayer(Ui.Layer)
                    .Spawn(holder.Transform)
                    .RequireComponent<SimpleBounds>();
                player.Wait(0.1f);
                var positioner = new DefaultTooltipPositioner(borders, holder.Transform) { Vertical = vertical, PaddingInches = 0.1f };
                holder.Transform.Position = positioner.GetPosition(
                    source.RequireComponent<CanvasTooltips.StringTooltipSource>(),
                    tipBounds
                );
                // Keeps the expected side with the two bounds, so that the loop below needs no
                // second lookup by name.
                placed.Add((source.RequireComponent<SimpleBounds>(), tipBounds, onTheRight));
            }
            player.Wait(0.2f);
            player.GalleryShot("screen-tooltips");

            // Each stands clear of its creature on the side that has room, whole inside the picture less its borders.
            var picture = borders.Rect;
            foreach (var (source, tip, onTheRight) in placed)
            {
                // Both rectangles are in screen pixels, so the comparison holds whatever the
                // camera's scale.
                var (badge, shown) = (RayUtil.GetLargestVisibleScreenRect(source), RayUtil.GetLargestVisibleScreenRect(tip));
                Assert.True(onTheRight ? shown.XMin > badge.XMax : shown.XMax < badge.XMin, $"{source.Name}: {shown} beside {badge}");
                // Half a pixel of tolerance allows for rounding where a tip has been shifted right
                // up to a border.
                Assert.True(
                    shown.XMin >= picture.XMin - 0.5f
                        && shown.XMax <= picture.XMax + 0.5f
                        && shown.YMin >= picture.YMin - 0.5f
                        && shown.YMax <= picture.YMax + 0.5f,
                    $"{source.Name}: {shown} inside {picture}"
                );
            }
        });
}
