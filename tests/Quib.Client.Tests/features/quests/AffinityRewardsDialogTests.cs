/*
 * Tests the dialog that lists an affinity's rewards by level, and the quest badge that opens a
 * popup when clicked. The constructor gives the quest manager a level map and rewards for three
 * affinities, and some tests alter that configuration before they load a template. A dialog is
 * instantiated and shown first, then given its affinity through the SubscriptionProvider, and its
 * grid is read after a step. The badge tests load the quest template instead and call
 * SetupAffinity themselves.
 */
using jux.quests;

namespace Quib.Client.Tests.features.quests;

/// <summary>The rewards dialog of an affinity: its symbol heads the grid, then a row for each level up to four.</summary>
public sealed class AffinityRewardsDialogTests : ThemedFixture
{
    public AffinityRewardsDialogTests()
    {
        Managers.AddComponent<MessageCenterBehaviour>();
        // The level map holds the XP at which a level starts. Grass, Fire and Water get three,
        // four and five paying levels, one for each size of dialog.
        Managers.AddComponent<QuestManager>().ConfigurationData = new()
        {
            XPLevelMap = new()
            {
                [1] = 5,
                [2] = 10,
                [3] = 20,
                [4] = 35,
                [5] = 50,
            },
            AffinityToAffinityLevel_RewardsMap = new()
            {
                [VexlingTypes.Grass] = Levels(3),
                [VexlingTypes.Fire] = Levels(4),
                [VexlingTypes.Water] = Levels(5),
            },
        };
    }

    /// <summary>
    /// Gives levels 1 to count one token reward apiece, of 25, 50, 75 and so on. The dictionary is
    /// new on each call, so a test can change one affinity without touching another.
    /// </summary>
    private static Dictionary<int, List<GameRewardDefinition>> Levels(int count) =>
        Enumerable
            .Range(1, count)
            .ToDictionary(
                level => level,
                level => new List<GameRewardDefinition>
                {
                    new()
                    {
                        Name = EndOfGameWire.TokensType,
                        RewardType = EndOfGameWire.TokensType,
                        RewardAmount = 25 * level,
                    },
                }
            );

    /// <summary>
    /// Water has rewards for five levels, yet its rows end at the fourth. Herbal uses the
    /// three-level form and shows the grass symbol.
    /// </summary>
    [Theory]
    [InlineData(VexlingTypes.Grass, AffinityRenderer.Affinity3DialogTemplate, new[] { 1, 2, 3 }, "grass")]
    [InlineData(VexlingTypes.Fire, AffinityRenderer.Affinity4DialogTemplate, new[] { 1, 2, 3, 4 }, "fire")]
    [InlineData(VexlingTypes.Water, AffinityRenderer.Affinity5DialogTemplate, new[] { 1, 2, 3, 4 }, "water")]
    [InlineData(VexlingTypes.Herbal, AffinityRenderer.Affinity3DialogTemplate, new[] { 1, 2, 3 }, "grass")]
    public void The_symbol_heads_the_grid_and_the_rows_stop_after_the_fourth_level(
        VexlingTypes type,
        string template,
        int[] rows,
        string symbol
    )
    {
        // The constructor gives Herbal no rewards, so they are added here before the dialog is
        // loaded.
        QuestManager.Find().ConfigurationData!.AffinityToAffinityLevel_RewardsMap[VexlingTypes.Herbal] = Levels(3);
        var dialog = Templates.Load(template)!.Instantiate();
        Show(dialog);
        var source = dialog.RequireComponent<AffinityRewardsDialogDataSource>();

        dialog.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new AffinityLevelData(type, 1)));
        Step();

        // The first cell is the symbol and the rest are level rows, which is why the rows are read
        // after skipping one.
        var cells = source.LayoutGrid.SceneObject.Children.ToList();
        var icon = cells[0].RequireComponent<AffinityIconRenderer>();
        Assert.NotNull(source.affinityIconTexture);
        Assert.Same(Resources.Load<Texture>($"symbols/energy_{symbol}"), icon.IconTexture.Texture);
        Assert.Equal(rows, cells.Skip(1).Select(row => row.RequireComponent<AffinityRewardsRenderer>().affinityLevel));
    }

    /// <summary>
    /// Under its four rows, the form for five levels names the fifth as the top that brings nothing, as the server lists it; a fifth
    /// level that paid would need a row of its own, so the line then says nothing rather than something untrue.
    /// </summary>
    [Theory]
    [InlineData(false, "Level 5 is the top of this affinity and brings no reward of its own.")]
    [InlineData(true, "")]
    public void The_form_for_five_levels_says_under_its_rows_that_the_fifth_brings_nothing(bool fifthPays, string line)
    {
        var map = QuestManager.Find().ConfigurationData!.AffinityToAffinityLevel_RewardsMap;
        // The constructor's data makes the fifth level pay; an empty list stands for a level that
        // is listed but brings nothing.
        if (!fifthPays)
            map[VexlingTypes.Water][5] = [];
        var dialog = Templates.Load(AffinityRenderer.Affinity5DialogTemplate)!.Instantiate();
        Show(dialog);
        var source = dialog.RequireComponent<AffinityRewardsDialogDataSource>();

        dialog.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new AffinityLevelData(VexlingTypes.Water, 1)));
        Step();

        Assert.Equal(line, source.BeyondLabel!.Text);
        // The form for four levels has no such line at all, which can be seen on the template
        // itself without instantiating it.
        Assert.Null(
            Templates.Load(AffinityRenderer.Affinity4DialogTemplate)!.RequireComponent<AffinityRewardsDialogDataSource>().BeyondLabel
        );
    }

    /// <summary>
    /// With levels starting at 5 and 10 the bar towards level 2 is empty. With both at 5 the span
    /// is 5 - 5 = 0, which cannot be divided by, and the bar has to read full.
    /// </summary>
    [Theory]
    [InlineData(10, 0f)]
    [InlineData(5, 1f)]
    public void Only_the_next_levels_row_shows_its_bar_and_answers_with_its_xp_and_a_level_without_a_span_is_full(
        int secondLevelStart,
        float filled
    )
    {
        // The first level starts at 5 XP: a second level starting there too leaves the first one no span.
        QuestManager.Find().ConfigurationData!.XPLevelMap[2] = secondLevelStart;
        var dialog = Templates.Load(AffinityRenderer.Affinity3DialogTemplate)!.Instantiate();
        Show(dialog);
        var source = dialog.RequireComponent<AffinityRewardsDialogDataSource>();

        dialog.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(new AffinityLevelData(VexlingTypes.Grass, 1)));
        Step();

        var rows = source.LayoutGrid.SceneObject.Children.Skip(1).Select(row => row.RequireComponent<AffinityRewardsRenderer>()).ToList();
        // The affinity is at level 1, so only the second row, for level 2, answers to the pointer.
        // The rows for levels 1 and 3 stay silent.
        Assert.Equal([false, true, false], rows.Select(row => row.TooltipCollider.Enabled));
        Assert.Equal(filled, rows[1].Slider.Value, 0.001f);
    }

    [Theory]
    [InlineData(PlatformKind.Android, false)]
    [InlineData(PlatformKind.Windows, true)]
    public void On_a_phone_a_click_within_a_second_of_a_long_press_ending_opens_nothing(PlatformKind platform, bool opensAtOnce)
    {
        Device.Platform = platform;
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        var quest = Templates.Load(QuestTemplates.Quest)!.Instantiate();
        Show(quest);
        var badge = quest.GetComponentInChildren<AffinityRenderer>(includeInactive: true)!;
        // The search includes inactive objects because the badge may be switched off in the
        // template; it is switched on before it is set up.
        badge.SceneObject.SetActive(true);
        badge.SetupAffinity(VexlingTypes.Fire);
        Step();

        // Only the end of a long press is sent, straight to the badge, because that is the moment
        // from which the cooldown runs.
        badge.Transform.DispatchEvent(
            new LongPressEndedEvent(
                new MutableTouchPress(() => { }, new InputSample(0f, Vector2.Zero, null), 0).AsReadOnly,
                badge.Transform
            )
        );
        badge.OnLeftClick();
        Step();
        // On Android this click falls within the cooldown and is swallowed; on Windows the long
        // press holds nothing back and the popup opens.
        Assert.Equal(opensAtOnce, popups.CurrentPopup is not null);

        // Waits just past the cooldown, so that the next click counts again. On Android it opens
        // the first popup of the test.
        StepSeconds(AffinityRenderer.LongPressCooldown + 0.1f);
        Assert.True(badge.longPressCooldownEnded);
        badge.OnLeftClick();
        Step();
        Assert.NotNull(popups.CurrentPopup);
    }

    [Fact]
    public void A_badge_fills_its_bar_over_the_whole_of_its_track()
    {
        var quest = Templates.Load(QuestTemplates.Quest)!.Instantiate();
        Show(quest);
        var badge = quest.GetComponentInChildren<AffinityRenderer>(includeInactive: true)!;
        badge.SceneObject.SetActive(true);
        // The track gets its size before SetupAffinity, and no step follows that call, so the bar
        // must take over both width and height within the call itself.
        badge.SliderBackgroundTransform!.Size = new Vector2(90f, 6f);

        badge.SetupAffinity(VexlingTypes.Fire);

        Assert.Equal(new Vector2(90f, 6f), badge.AffinityProgress.Foreground.Size);
    }
}
