namespace jux.playmat;

/// <summary>
/// The slides of a face-down card out of a deck, in board units around the place where it leaves: out toward the middle of the board,
/// up over the deck, and back onto its top, into its middle or under it. They hold offsets, so their scale stays around nothing.
/// </summary>
public static class DeckMovePaths
{
    public const string Slide = CardPaths.Folder + "/DeckSlide";

    private const float Seconds = 0.6f;

    /// <summary>How far the card comes out of the deck, toward the middle of the board.</summary>
    private const float Reach = 1.6f;

    private const float Lift = 0.45f;

    /// <summary>Where the card ends, above or below its place, as it goes back onto, into or under the deck.</summary>
    private const float OntoTop = 0.12f;

    private const float IntoMiddle = 0.04f;
    private const float UnderBottom = -0.06f;

    private const float TiltDegrees = 8f;

    [Template(Slide + "TopPlayer1", DeckMoveSequence.ToTopOfDeck, PathTags.Player1SideTag)]
    [Template(Slide + "MiddlePlayer1", DeckMoveSequence.ToMiddleOfDeck, PathTags.Player1SideTag)]
    [Template(Slide + "BottomPlayer1", DeckMoveSequence.ToBottomOfDeck, PathTags.Player1SideTag)]
    [Template(Slide + "TopPlayer2", DeckMoveSequence.ToTopOfDeck, PathTags.Player2SideTag)]
    [Template(Slide + "MiddlePlayer2", DeckMoveSequence.ToMiddleOfDeck, PathTags.Player2SideTag)]
    [Template(Slide + "BottomPlayer2", DeckMoveSequence.ToBottomOfDeck, PathTags.Player2SideTag)]
    public static SceneObject Build(string destination, string side)
    {
        // The player's deck lies on the right of the board, the opponent's on the left.
        var toward = side == PathTags.Player1SideTag ? -1f : 1f;
        var end = destination switch
        {
            DeckMoveSequence.ToTopOfDeck => OntoTop,
            DeckMoveSequence.ToBottomOfDeck => UnderBottom,
            _ => IntoMiddle,
        };
        var name = "DeckSlide" + destination + side;
        var clip = new AnimationClip(name)
            .Animate(
                "",
                static (fhw.core.paths.Path path, Vector3 position) => path.Position = position,
                (0f, Vector3.Zero),
                (Seconds * 0.35f, new Vector3(toward * Reach, Lift * 0.5f, 0f), Easing.OutCubic),
                (Seconds * 0.65f, new Vector3(toward * Reach * 0.5f, Lift, 0f), Easing.InOutSine),
                (Seconds, new Vector3(0f, end, 0f), Easing.InCubic)
            )
            .Animate(
                "",
                static (fhw.core.paths.Path path, Vector3 rotation) => path.Rotation = rotation,
                (0f, Vector3.Zero),
                (Seconds * 0.5f, new Vector3(0f, toward * TiltDegrees, 0f), Easing.OutSine),
                (Seconds, Vector3.Zero, Easing.InSine)
            );
        return new SceneObject(name).With(
            new fhw.core.paths.Path { Scale = 0f },
            new ClipPlayer(clip),
            new PathAnimator { StartTransform = GlobalTransform.IdentityTransform, EndTransform = GlobalTransform.IdentityTransform },
            new JuxTemplateByFlavorsMetaData { Metadata = new FlavorListMetadata([destination, side]) },
            new PathPlayAudio { AudioClip = SoundIds.Draw, PlayAtFrame = 0 }
        );
    }
}
