using static jux.decks.DeckBuilderLayoutTemplate;

namespace jux.decks;

/// <summary>
/// The deck builder's normal and wide layouts: an animation that spreads the deck's side over the collection's and back, and the
/// state machine that rests in either and plays the move between them, which the deck manager's grid uses as well.
/// </summary>
public static class DeckBuilderWideLayout
{
    private const float ExpandSeconds = 0.3f;

    /// <summary>The pieces of the deck's side that move when it spreads over the collection's.</summary>
    internal sealed record Widening(
        SceneObject[] Stretched,
        SceneObject[] LeftAligned,
        SceneObject[] Centred,
        ResizingTileLayoutArea Lines,
        HandleQuibScrollAreaScrollBar ListBar
    );

    /// <summary>
    /// The normal and the wide layout, and the moves between them: the deck's surfaces grow to the left over the collection, what
    /// stands at their left goes with the edge and what stands in their middle with the middle. The collection is put away once it
    /// is covered, and the list takes its width while nothing of it can be seen moving.
    /// </summary>
    internal static AnimatorController Build(SceneObject root, SceneObject collection, Widening pieces)
    {
        var expand = new AnimationClip("Expand", ExpandSeconds).Event(0f, "Event_ScrollBarCannotBeVisible");
        var collapse = new AnimationClip("Collapse", ExpandSeconds)
            .Event(0f, "Event_ScrollBarCannotBeVisible")
            .Event(0f, "Event_ToggleLayoutMaxSize");
        void Both(Func<AnimationClip, float, float, AnimationClip> track)
        {
            track(expand, 0f, 1f);
            track(collapse, 1f, 0f);
        }

        foreach (var piece in pieces.Stretched)
        {
            var (path, scale, x) = (pathOf(root, piece), piece.Transform.LocalScale, piece.Transform.LocalPosition.X);
            Both(
                (clip, from, to) =>
                    clip.Stretch(
                            path,
                            (0f, scale + Vector3.Right * (ExpandedExtra * from)),
                            (ExpandSeconds, scale + Vector3.Right * (ExpandedExtra * to))
                        )
                        .MoveX(path, (0f, x - ExpandedExtra / 2f * from), (ExpandSeconds, x - ExpandedExtra / 2f * to))
            );
        }
        foreach (
            var (moved, share) in pieces.LeftAligned.Select(piece => (piece, 1f)).Concat(pieces.Centred.Select(piece => (piece, 0.5f)))
        )
        {
            var (path, x) = (pathOf(root, moved), moved.Transform.LocalPosition.X);
            Both(
                (clip, from, to) =>
                    clip.MoveX(path, (0f, x - ExpandedExtra * share * from), (ExpandSeconds, x - ExpandedExtra * share * to))
            );
        }
        var shelved = pathOf(root, collection);
        expand
            .Activate(shelved, (0f, true), (ExpandSeconds, false))
            .EventAtEnd("Event_ToggleLayoutMaxSize")
            .EventAtEnd("Event_ScrollBarCanBeVisible")
            .EventAtEnd("Event_ToggleAnimComplete");
        collapse.Activate(shelved, (0f, true)).EventAtEnd("Event_ScrollBarCanBeVisible").EventAtEnd("Event_ToggleAnimComplete");

        return toggleStates(expand, collapse);
    }

    /// <summary>A layout that rests in its normal or its wide form and plays the move between them when the parameter changes.</summary>
    internal static AnimatorController toggleStates(AnimationClip expand, AnimationClip collapse)
    {
        var expanded = ToggleDeckbuilderExpandedView.ExpandedParameter;
        return new AnimatorController()
            .State("Normal")
            .To("Expanding", When.True(expanded))
            .State("Expanding", expand)
            .Then("Wide")
            .To("Collapsing", When.False(expanded))
            .State("Wide")
            .To("Collapsing", When.False(expanded))
            .State("Collapsing", collapse)
            .Then("Normal")
            .To("Expanding", When.True(expanded));
    }

    /// <summary>The path from a layout's root to one of its pieces, for the tracks of its animations.</summary>
    internal static string pathOf(SceneObject root, SceneObject piece)
    {
        var names = new List<string>();
        for (
            var at = piece.Transform;
            at != root.Transform;
            at = at.Parent ?? throw new ArgumentException($"{piece.Name} is not in {root.Name}.")
        )
            names.Add(at.Name);
        names.Reverse();
        var path = string.Join('/', names);
        return root.Transform.Find(path) == piece.Transform
            ? path
            : throw new ArgumentException($"The path {path} leads to another piece than {piece.Name}.");
    }
}
