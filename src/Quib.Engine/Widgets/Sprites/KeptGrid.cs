using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A flat thing's <see cref="PixelGrid"/> as last worked out, and the matrix it snapped, kept while the camera's view, the pose and the
/// area stay as they were: most of the board's widgets stand still in most frames.
/// </summary>
internal struct KeptGrid
{
    private (int View, int Pose, Rect Area, bool SnapsSize) madeFor;

    public float PixelsPerUnit { get; private set; }

    public Matrix Snapped { get; private set; }

    /// <param name="area">In the transform's own space; its top left corner is the origin of the snapped matrix.</param>
    public void Update(DrawList list, Transform transform, Rect area, bool snapsSize)
    {
        var now = (list.ViewSerial, transform.Version, area, snapsSize);
        if (madeFor == now)
            return;

        madeFor = now;
        var grid = new PixelGrid(list.Camera, transform.LocalToWorld * Matrix.Translate(new Vector3(area.XMin, area.YMax)));
        PixelsPerUnit = grid.PixelsPerUnit;
        Snapped = grid.Snapped(snapsSize ? area.Size : null);
    }
}
