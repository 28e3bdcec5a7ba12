/*
 * Turns one camera's view into one pass of a draw list. Record begins the pass, has Sort collect
 * and order the renderers the camera sees, then lets each draw itself in that order. Sort fills
 * two lists side by side: only the places are reordered, and each one's index leads back to its
 * renderer. Both lists are reused between calls, so one recorder handles one camera at a time.
 */
using System.Runtime.InteropServices;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Rendering;

/// <summary>Sorts what a camera sees and has it add itself to a draw list.</summary>
internal sealed class CameraRecorder
{
    private readonly List<Renderer> seen = [];
    private readonly List<Place> places = [];

    public void Record(Camera camera, DrawList list)
    {
        var (pixels, clear) = (camera.PixelRect, camera.ClearColor);
        var viewport = Rect.FromEdges(
            MathF.Round(pixels.XMin),
            MathF.Round(pixels.YMin),
            MathF.Round(pixels.XMax),
            MathF.Round(pixels.YMax)
        );
        // Edges from 10.1 to 10.4 both round to 10, which leaves no width, so the camera gets no
        // pass and no clear.
        if (viewport.Width <= 0f || viewport.Height <= 0f)
            return;

        // The screen is never see-through.
        var pass = new Pass
        {
            Camera = camera,
            Target = camera.Target,
            Viewport = viewport,
            ClearColor = camera.Target is null ? clear?.WithAlpha(1f) : clear,
        };
        // Begun before anything is drawn, because the list projects with these matrices, and even
        // if nothing is seen, so the clear color still counts.
        list.BeginPass(pass, camera.WorldToView, camera.Projection);
        Sort(camera);
        foreach (ref readonly var place in CollectionsMarshal.AsSpan(places))
        {
            var renderer = seen[place.Index];
            var group = renderer.Group;
            (list.GroupAlpha, list.GroupClip) = (group?.TotalAlpha ?? 1f, group?.Clip);
            if (list.GroupAlpha <= 0f)
                continue;

            // The index count grows only if triangles survive clipping, culling and the view test,
            // so a renderer wholly off screen is not noted as drawn.
            var before = list.Indices.Length;
            Log.Guard((renderer, list), static drawing => drawing.renderer.Draw(drawing.list));
            if (list.Indices.Length > before)
                renderer.NoteDrawn();
        }
        // Sort numbers places from seen.Count, so the list must be empty before the next call.
        seen.Clear();
    }

    /// <summary>Goes up through the local poses: a detour through world space would turn equal depths into rounding noise.</summary>
    private static float DepthBelow(Transform root, Transform inner)
    {
        // The root's own pose is left out. Without rotation, a point at depth 2 under a parent at
        // depth 1 with scale 3 gives 1 + 3 * 2 = 7. The root must be inner itself or one of its
        // ancestors.
        var point = Vector3.Zero;
        for (; inner != root; inner = inner.Parent!)
            point = inner.LocalPosition + inner.LocalRotation * Vector3.Scale(inner.LocalScale, point);
        return point.Z;
    }

    private void Sort(Camera camera)
    {
        var (eye, forward) = (camera.Transform.Position, camera.Transform.Forward);
        var inOrder = true;
        TreeOrder.Update();
        places.Clear();
        foreach (var renderer in Renderer.Active.Members)
        {
            if (!camera.Sees(renderer.SceneObject.Layer))
                continue;

            var place = new Place
            {
                Index = seen.Count,
                Order = renderer.IsOpaque ? int.MinValue : renderer.SortOrder,
                Depth = renderer.SortDepth,
                InTree = renderer.PlaceInTree,
            };
            var point = renderer.SortPoint;
            if (renderer.Group?.SortRoot is { } root)
            {
                var (origin, inward) = (root.Transform.Position, root.Transform.LocalToWorld.Axis(2));
                // Flips the sign when the root's depth axis points at the viewer, so a larger
                // InnerDistance is farther away either way.
                var towardsBack = Vector3.Dot(inward, camera.Orthographic ? forward : origin - eye) >= 0f ? 1f : -1f;
                (place.Root, place.InnerDistance) = (root.InstanceId, DepthBelow(root.Transform, renderer.Transform) * towardsBack);
                // Members of a root share one point and thus one Distance, which leaves their
                // order to the later keys.
                point = origin + root.SortShift;
            }

            place.Distance =
                (point.X - (double)eye.X) * forward.X + (point.Y - (double)eye.Y) * forward.Y + (point.Z - (double)eye.Z) * forward.Z;
            inOrder = inOrder && (places.Count == 0 || places[^1].CompareTo(place) < 0);
            places.Add(place);
            seen.Add(renderer);
        }

        if (!inOrder)
            places.Sort();
    }

    /// <summary>A renderer's place in the drawing order.</summary>
    private struct Place : IComparable<Place>
    {
        public int Index;
        public int Order;
        public double Distance;
        public int Root;
        public float InnerDistance;
        public int Depth;
        public int InTree;

        /// <summary>
        /// Lower orders come first, but larger distances do: at equal order, 9 is drawn before 4,
        /// so nearer things cover farther ones.
        /// </summary>
        public readonly int CompareTo(Place other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Root != other.Root ? Root.CompareTo(other.Root)
            : InnerDistance != other.InnerDistance ? other.InnerDistance.CompareTo(InnerDistance)
            : Depth != other.Depth ? Depth.CompareTo(other.Depth)
            : InTree.CompareTo(other.InTree);
    }
}
