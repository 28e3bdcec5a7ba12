using System.Globalization;
using static jux.challenge.TCPlayScene;
using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>
/// The play screen's steps on the left: each names itself and what is chosen in it, beside an icon or the chosen thing's picture; a
/// step of the league or of the practice difficulty ends in a mark for each step up from the easiest difficulty.
/// </summary>
internal static class PlayScreenSteps
{
    internal const float StepWidth = 340f;
    internal const float ThumbSize = 44f;
    private const float StepHeight = 64f;
    private const float DifficultyWidth = 132f;
    private const float MarkSize = ControlSize.SmallIcon;

    /// <summary>The side of the leagues' built-in emblems, in pixels.</summary>
    internal const float EmblemPixels = 128f;

    internal sealed record StepParts(SceneObject Object, Widget Highlight, JuxFTPTextArea Chosen);

    internal static PlayScreenOptionPreview.PreviewData Data(string key) => new() { LabelKey = key };

    /// <summary>The preview of a step that chooses the kind of deck, for the kind of opponent whose branch it stands in.</summary>
    internal static PlayScreenOptionDeckTypePreview DeckTypePreview(MatchSetupTypes.Opponent opponent) =>
        new()
        {
            noOptionSelected = Data(ChallengeTexts.NoDeckType),
            showPreviewForQueue = opponent,
            genericKey = ChallengeTexts.DeckTypeGeneric,
        };

    internal static PlayScreenOptionPreview.PreviewData Emblem(string key, League league) =>
        new()
        {
            LabelKey = key,
            Texture = string.Format(CultureInfo.InvariantCulture, ArtNames.LeagueEmblemPattern, league.ToString().ToLowerInvariant()),
        };

    /// <summary>
    /// A deck's step, whose picture is the chosen deck's box; the trainer challenge's own step checks the deck against the challenge.
    /// </summary>
    internal static StepParts DeckStep(string name, bool trainerDecks)
    {
        var box = Ui.Picture(null, ThumbSize, ThumbSize).Named(name + "Box").Get(out TextureWidget picture);
        var loader = new AssetBundleTexture { Texture = picture, RunOnStart = false };
        var preview = new PlayScreenOptionDeckPreview
        {
            noOptionSelected = Data(ChallengeTexts.NoDeck),
            useTCDeckValidation = trainerDecks,
            deckRenderer = loader,
        };
        return Step(name, ChallengeTexts.StepDeck, Icons.Deck, preview, box.With(loader));
    }

    /// <summary>A step of a branch other than the trainer challenge's, hidden until its kind of opponent is chosen.</summary>
    internal static PlayScreenOption BranchOption(StepParts step, PlayScreenOptionValidator validator)
    {
        var option = step.Object.With(validator).RequireComponent<PlayScreenOption>();
        step.Object.SetActive(false);
        return option;
    }

    /// <summary>
    /// One mark for each step up from the easiest difficulty, lit up to the chosen one. The first mark stands at the row's right end
    /// and the others before it, so that the lit ones hang from the end of the step whatever their number.
    /// </summary>
    internal static (SceneObject Row, ShowXNumberOfThings Marks) DifficultyMarks(string name)
    {
        var row = Ui.Row(
                Space.Tiny,
                [
                    .. Enumerable
                        .Range(0, MaxStars)
                        .Reverse()
                        .Select(index => Ui.Icon(Icons.Bolt, MarkSize, Palette.Chosen).Named($"Mark{index}")),
                ]
            )
            .Named(name);
        var marks = new ShowXNumberOfThings { things = [.. Enumerable.Range(0, MaxStars).Select(index => row.FindChild($"Mark{index}")!)] };
        row.With(marks);
        return (row, marks);
    }

    /// <summary>Puts the difficulty's marks at the end of a step, on the line of the chosen thing's name.</summary>
    internal static void AtStepEnd(StepParts step, SceneObject marks) =>
        step.Object.Holding(marks.At(StepWidth / 2f - Space.Medium - Ui.SizeOf(marks).X / 2f, -Space.Small - 2f, -2f));

    /// <summary>A box for each difficulty, each choosing it through the control that <paramref name="control"/> makes.</summary>
    internal static SceneObject[] Difficulties(string prefix, Func<MatchSetupTypes.Difficulty, PlayScreenSetDifficulty> control) =>
        [
            .. Enum.GetValues<MatchSetupTypes.Difficulty>()
                .Where(level => level != MatchSetupTypes.Difficulty.NONE)
                .Select(level =>
                    Ui.Radio(ChallengeTexts.Difficulties[(int)level], DifficultyWidth).Named(prefix + level).With(control(level))
                ),
        ];

    /// <summary>
    /// One step: its name, an icon or the chosen thing's picture, and the chosen thing's name, which the preview writes, or for a step
    /// without one its own control, over the text of <paramref name="emptyKey"/>.
    /// </summary>
    internal static StepParts Step(
        string name,
        string titleKey,
        string icon,
        PlayScreenOptionPreview? preview,
        SceneObject? picture,
        string? emptyKey = null
    )
    {
        var textLeft = -StepWidth / 2f + ThumbSize + 2f * Space.Medium;
        var textWidth = StepWidth - ThumbSize - 3f * Space.Medium;
        var step = Ui.Surface(
                Sprites.RowLight,
                StepWidth,
                StepHeight,
                [
                    // The chosen step wears the chosen row's own teal and gold, untinted, as a chosen row does everywhere else.
                    Ui.Sprite(Sprites.RowSelected, StepWidth, StepHeight).Named("Highlight").Get(out SpriteWidget highlight),
                    Ui.Icon(icon, ControlSize.Icon * 1.5f, Palette.MutedText).At(-StepWidth / 2f + Space.Medium + ThumbSize / 2f, 0f, -1f),
                    picture?.At(-StepWidth / 2f + Space.Medium + ThumbSize / 2f, 0f, -2f),
                    Ui.Text(titleKey, TextLook.Caption, textWidth, align: Pivot.Left).At(textLeft + textWidth / 2f, Space.Medium - 2f, -1f),
                    Ui.Text(emptyKey, TextLook.Strong, textWidth, align: Pivot.Left)
                        .Named("Chosen")
                        .Get(out JuxFTPTextArea chosen)
                        .At(textLeft + textWidth / 2f, -Space.Small - 2f, -1f),
                ]
            )
            .Named("Step." + name)
            .Solid();
        if (preview is not null)
        {
            step.With(preview);
            preview.optionsLabel = chosen;
        }
        // The panel fades a step that cannot be chosen yet.
        step.With(new Panel(), new PlayScreenOption());
        return new(step, highlight, chosen);
    }
}
