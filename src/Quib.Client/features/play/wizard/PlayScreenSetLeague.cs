using jux.challenge;
using static jux.play.LeagueTypes;

namespace jux.play;

/// <summary>Chooses a league of the trainer challenge; a league that is not open yet is shown greyed, with its lock.</summary>
public sealed class PlayScreenSetLeague : PlayScreenControl
{
    private static readonly Color LockedColour = new(0.25f, 0.25f, 0.25f, 1f);

    [Authored]
    public League league;

    [Authored]
    public PlayScreenTrainerListDataSource trainerDataSource = null!;

    [Authored(Optional = true)]
    public SceneObject? lockIcon;

    [Authored]
    public Widget[] lockSprites = [];

    [Authored(Optional = true)]
    public Widget? StarBaseBackground;

    [Authored]
    public Color LockedStarBaseColor = LockedColour;

    /// <summary>The league's star level, from the stars won from its trainers.</summary>
    [Authored(Optional = true)]
    public ItemGauge? starsGauge;

    /// <summary>Tulk's word on the league chosen.</summary>
    [Authored(Optional = true)]
    public TulkLeagueCallout? leagueCallout;

    private PlayScreenModel? model;

    public bool IsLocked { get; private set; }

    protected override void OnCreate()
    {
        if (AppStateManager.Running())
            model = PlayScreenModel.Find();
    }

    /// <summary>The stars earned in the league's matches, in the four steps of its gauge.</summary>
    public static int StarLevel(int stars) =>
        stars switch
        {
            < 6 => 0,
            < 16 => 1,
            < 30 => 2,
            < 48 => 3,
            _ => 4,
        };

    public int starLevel()
    {
        if (model?.LeagueScenarios.GetValueOrDefault(league) is not { } node)
            return 0;
        var stars = node.BaseScenario.ChildrenIDs.Sum(id => model.Scenarios.GetValueOrDefault(id)?.Stars ?? 0);
        return StarLevel(stars);
    }

    public void lockIfUnavailable()
    {
        // The screen may ask before the control's panel was ever shown.
        if (AppStateManager.Running())
            model ??= PlayScreenModel.Find();
        if (model is null)
            return;
        starsGauge?.setGauge(starLevel());
        IsLocked = model.LeagueScenarios.GetValueOrDefault(league) is not { Available: true };
        if (IsLocked)
            showLocked();
        else if (model.SelectedLeague == league)
            RequireComponent<CheckBox>().IsChecked = true;
    }

    private void showLocked()
    {
        foreach (var widget in lockSprites)
            widget.Color = LockedColour;
        GetComponent<Collider>()?.Enabled = false;
        RequireComponent<CheckBox>().Enabled = false;
        if (lockIcon is null)
            return;
        lockIcon.SetActive(true);
        StarBaseBackground?.Color = LockedStarBaseColor;
    }

    public void OnActivate(bool isActivated)
    {
        if (!isActivated || model?.LeagueScenarios.GetValueOrDefault(league) is not { Available: true } node)
            return;
        model.SelectedLeague = league;
        model.SelectedLeagueScenario = node;
        if (model.SelectedOpponentScenario is { } trainer && trainer.ParentID != node.ID)
            model.SelectedOpponentScenario = null;
        controller.optionUpdated(option);
        trainerDataSource.onLeagueChanged();
        leagueCallout?.updateCallout();
    }
}
