using static jux.play.LeagueTypes;

namespace jux.challenge;

/// <summary>The base of the displays of one trainer. They leave their widgets as they are while the data has no trainer.</summary>
public abstract class TCOpponentDisplay : VersionedSubscriber<TCOpponentData>
{
    protected TrainerChallengeScenario scenario => Model.Scenario;

    protected override void dirtyUpdate()
    {
        if (Model.Scenario is not null)
            redraw();
    }

    protected abstract void redraw();
}

/// <summary>The trainer's name.</summary>
public sealed class DisplayTCOpponentName : TCOpponentDisplay
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void redraw() => label.Text = scenario.Trainer?.Name?.DisplayText ?? scenario.Name;
}

/// <summary>The trainer's portrait.</summary>
public sealed class DisplayTCOpponentImage : TCOpponentDisplay
{
    [Authored]
    public TextureWidget picture = null!;

    protected override void redraw()
    {
        picture.Texture = TrainerOpponent.PortraitOf(scenario.Trainer?.Image);
        picture.Enabled = true;
    }
}

/// <summary>Marks the selected trainer with a glow in the shape of their place in the row.</summary>
public sealed class DisplayFromSelectedOpponent : TCOpponentDisplay
{
    [Authored]
    public SpriteWidget selectionSprite = null!;

    public string baseSprite = Sprites.ChevronGlow;
    public TCPositionSuffixes suffixes = TCPositionSuffixes.Default;

    protected override void onEnable() => StartRoutine(refreshOnceDelivered());

    protected override void redraw()
    {
        selectionSprite.SpriteName = baseSprite + suffixes.Of(Model);
        selectionSprite.Enabled = Model.IsSelectedOpponent;
    }

    private IEnumerator refreshOnceDelivered()
    {
        while (Model is null)
            yield return null;
        dirtyUpdate();
    }
}

/// <summary>The trainer's stars, and the check and lit prize of a trainer beaten with every star.</summary>
public sealed class SetDisplayFromFullStarsGained : TCOpponentDisplay
{
    [Authored]
    public SceneObject[] stars = [];

    [Authored]
    public SceneObject checkMark = null!;

    [Authored]
    public Widget prize = null!;

    [Authored]
    public Color prizeReceivedColor = Palette.Chosen;

    [Authored]
    public Color prizeNotReceivedColor = Palette.MutedText;

    protected override void redraw()
    {
        for (var star = 0; star < stars.Length; star++)
            stars[star].SetActive(scenario.Stars >= star + 1);
        var full = scenario.Stars >= scenario.GetMaxStars();
        checkMark.SetActive(full);
        prize.Color = full ? prizeReceivedColor : prizeNotReceivedColor;
    }
}

/// <summary>Shows whether the selected deck has beaten the trainer; unchanged while no deck is selected.</summary>
public sealed class DisplayTCOpponentBeaten : TCOpponentDisplay
{
    [Authored]
    public Widget beatenMark = null!;

    protected override void redraw()
    {
        if (Model.SelectedDeckData?.Selected is not null)
            beatenMark.Enabled = Model.BeatenBySelectedDeck;
    }
}

/// <summary>Shows its objects only for a trainer still locked.</summary>
public sealed class SetStatusFromUnavailableTCOpponent : TCOpponentDisplay
{
    [Authored]
    public SceneObject[] shownWhenLocked = [];

    protected override void redraw()
    {
        foreach (var shown in shownWhenLocked)
            shown.SetActive(!scenario.Available);
    }
}

/// <summary>
/// Tells why a locked trainer cannot be picked: under the pointer, and at once when it is clicked, which would otherwise do nothing
/// at all. An open trainer says nothing there.
/// </summary>
public sealed class ExplainLockedTCOpponent : TCOpponentDisplay
{
    [Authored]
    public BasicStringUITooltipReceiver tooltip = null!;

    protected override void redraw() =>
        tooltip.TooltipText = scenario.Available
            ? null
            : L.LT(ChallengeTexts.TrainerLocked, scenario.Trainer?.Name?.DisplayText ?? scenario.Name);

    private void OnTrainerChallengeItemPicked()
    {
        if (!string.IsNullOrEmpty(tooltip.TooltipText))
            FTPTooltip.Answer(tooltip.TooltipText, tooltip);
    }

    // What the click said is not the hover tracker's own tooltip, so the trainer takes it down itself once the pointer leaves.
    private void OnHover(bool isOver)
    {
        if (!isOver)
            tooltip.OnTooltip(false);
    }
}

/// <summary>Dims a label of a locked trainer.</summary>
public sealed class SetLabelColorFromTCOpponentAvailable : TCOpponentDisplay
{
    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public Color availableColor = Palette.Text;

    [Authored]
    public Color unavailableColor = Palette.MutedText;

    protected override void redraw() => label.Color = scenario.Available ? availableColor : unavailableColor;
}

/// <summary>Dims a picture of a locked trainer.</summary>
public sealed class SetSpriteColorFromTCOpponentAvailable : TCOpponentDisplay
{
    [Authored]
    public Widget widget = null!;

    [Authored]
    public Color availableColor = Color.White;

    [Authored]
    public Color unavailableColor = Palette.MutedText;

    protected override void redraw() => widget.Color = scenario.Available ? availableColor : unavailableColor;
}

/// <summary>The energy types of the trainer's deck, in words.</summary>
public sealed class DisplayTCOpponentDeckColors : TCOpponentDisplay
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void redraw() => label.Text = PlayScreenTrainerRenderer.ColoursOf(scenario.Deck);
}

/// <summary>The name of the selected trainer; nothing while none is.</summary>
public sealed class DisplayTCOpponentNameFromSelectedData : VersionedSubscriber<SelectedData<TCOpponentData>>
{
    [Authored]
    public JuxFTPTextArea label = null!;

    protected override void dirtyUpdate() =>
        label.Text = Model.Selected?.Scenario is { } shown ? shown.Trainer?.Name?.DisplayText ?? shown.Name : "";
}

/// <summary>A league and the key of the heading that names it.</summary>
public sealed record TCLeagueHeader(League League, string LocalizationKey);

/// <summary>The name of the shown league, or the challenge's completion once no league names it.</summary>
public sealed class DisplayCurrentTCLeagueName : VersionedSubscriber<TCLeagueData>
{
    public const string LeagueCompleteKey = "challenge.league.complete";

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public TCLeagueHeader[] headers = [];

    protected override void dirtyUpdate() =>
        label.Text = L.LT(Array.Find(headers, header => header.League == Model.CurrentLeague)?.LocalizationKey ?? LeagueCompleteKey) ?? "";
}

/// <summary>The suffixes that name a trainer's place in the league's row: first, between, or last.</summary>
public sealed record TCPositionSuffixes(string First, string Middle, string EndCap)
{
    public static readonly TCPositionSuffixes Default = new(Sprites.PlaceFirst, Sprites.PlaceMiddle, Sprites.PlaceEnd);

    public string Of(TCOpponentData data) =>
        data.OpponentIndex == 0 ? First
        : data.OpponentIndex == data.OpponentCount - 1 ? EndCap
        : Middle;
}

/// <summary>
/// The arrow-shaped ground of a trainer: selected or not while open, locked otherwise, in the shape of its place in the row.
/// </summary>
public sealed class DisplayTCBackgroundChevron : TCOpponentDisplay
{
    [Authored]
    public SpriteWidget chevron = null!;

    public SpriteAtlas? availableAtlas;
    public SpriteAtlas? unavailableAtlas;
    public string lockedSprite = Sprites.ChevronLocked;
    public string selectedSprite = Sprites.ChevronSelected;
    public string deselectedSprite = Sprites.ChevronOpen;
    public TCPositionSuffixes suffixes = TCPositionSuffixes.Default;

    protected override void redraw()
    {
        var available = scenario.Available;
        chevron.Atlas = available ? availableAtlas ?? chevron.Atlas : unavailableAtlas ?? chevron.Atlas;
        var state =
            !available ? lockedSprite
            : Model.IsSelectedOpponent ? selectedSprite
            : deselectedSprite;
        chevron.SpriteName = state + suffixes.Of(Model);
    }
}

/// <summary>The league-coloured rim behind a trainer of the league shown who was beaten with every star.</summary>
public sealed class DisplayTCOpponentTrophyBacker : TCOpponentDisplay
{
    [Authored]
    public SpriteWidget backer = null!;

    [Authored]
    public League league;

    public string goldSprite = "";
    public string platinumSprite = "";
    public string citySprite = "";
    public string selectedSuffix = Sprites.BackerSelected;
    public TCPositionSuffixes suffixes = TCPositionSuffixes.Default;

    protected override void redraw()
    {
        var shown = league == Model.SelectedLeague && scenario.Stars >= scenario.GetMaxStars();
        backer.Enabled = shown;
        if (!shown)
            return;
        var leaguePart = Model.SelectedLeague switch
        {
            League.CityChampionship => citySprite,
            League.Platinum => platinumSprite,
            League.Gold => goldSprite,
            _ => "",
        };
        var selectionPart = Model.IsSelectedOpponent ? selectedSuffix : "";
        var placePart = league == League.CityChampionship ? "" : suffixes.Of(Model);
        backer.SpriteName = leaguePart + selectionPart + placePart;
    }
}
