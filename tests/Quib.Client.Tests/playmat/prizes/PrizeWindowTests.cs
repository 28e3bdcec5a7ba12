using jux.playmat;

namespace Quib.Client.Tests.playmat.prizes;

/// <summary>The window under the laid-out prizes, as the board camera sees it over the match scene.</summary>
public sealed class PrizeWindowTests : MatchSceneFixture
{
    /// <summary>
    /// The panel shows beyond the glow of the prizes by at least these shares of a prize's height: above and below the rows for the
    /// leaves in its corners, and less beside them, where the page buttons and the way to the board stand close.
    /// </summary>
    private const float LeafRoom = 0.08f;

    private const float SideRoom = 0.04f;

    /// <summary>
    /// The panel lies below the raised prizes, so the camera sees their rows further up it than they stand over it; it frames the rows
    /// where they are seen, with room beyond the glow of a prize to take on all four sides.
    /// </summary>
    [Fact]
    public void The_window_under_the_prizes_shows_beyond_the_glow_of_their_rows_on_every_side()
    {
        var camera = Finder.FindOrThrow<JuxClickAndDragPile>().perspCamera;
        var prizes = Scene.SelfAndDescendants().Single(piece => piece.Name == "PrizePresent");
        var panel = Scene
            .SelfAndDescendants()
            .Single(piece => piece.Name == "Panel" && piece.Transform.Parent?.Parent?.SceneObject.Name == "Prizes")
            .GetComponent<SpriteWidget>()!;
        Vector2 onScreen(Vector3 point) => camera.WorldToScreenPoint(point);
        // The grid's two middle rows hold a whole pile.
        var middle = Enumerable
            .Range(PrizePieces.Columns, 2 * PrizePieces.Columns)
            .Select(slot => prizes.FindChild($"Slot{slot}")!.Transform)
            .ToList();
        var scale = middle[0].LocalScale.Z;
        var (halfWidth, halfHeight) = (scale * BoardPrint.CardWidth / 2f, scale * BoardPrint.CardHeight / 2f);
        var glow = scale * PrizePieces.GlowReach / BoardPrint.PixelsPerUnit;
        Vector3 corner(Transform slot, float x, float z) =>
            slot.Position + new Vector3(x * (halfWidth + glow), 0f, z * (halfHeight + glow));
        var glows = middle
            .SelectMany(slot => new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) }.Select(c => onScreen(corner(slot, c.Item1, c.Item2))))
            .ToList();
        var (area, window) = (panel.Area, panel.Transform.Parent!);
        Vector2 panelCorner(float x, float y) => onScreen(window.TransformPoint(new Vector3(x, y, 0f)));
        var (nearLeft, farLeft) = (panelCorner(area.XMin, area.YMin), panelCorner(area.XMin, area.YMax));
        var (nearRight, farRight) = (panelCorner(area.XMax, area.YMin), panelCorner(area.XMax, area.YMax));
        // The panel's sides lean on the screen as the board does: each is measured level with the glow's corner.
        static float along(Vector2 near, Vector2 far, float y) => near.X + (far.X - near.X) * (y - near.Y) / (far.Y - near.Y);
        var card =
            onScreen(middle[0].Position + new Vector3(0f, 0f, halfHeight)).Y
            - onScreen(middle[0].Position - new Vector3(0f, 0f, halfHeight)).Y;

        var room = new[]
        {
            ("above", farLeft.Y - glows.Max(point => point.Y), LeafRoom),
            ("below", glows.Min(point => point.Y) - nearLeft.Y, LeafRoom),
            ("left", glows.Min(point => point.X - along(nearLeft, farLeft, point.Y)), SideRoom),
            ("right", glows.Min(point => along(nearRight, farRight, point.Y) - point.X), SideRoom),
        };
        var shown = string.Join(", ", room.Select(side => $"{side.Item2:0.0} px {side.Item1}"));
        Assert.True(
            room.All(side => side.Item2 >= side.Item3 * card),
            $"around the glow of prizes {card:0.0} px high the window shows {shown}"
        );
    }
}
