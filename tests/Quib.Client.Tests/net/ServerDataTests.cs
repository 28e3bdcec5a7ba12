/*
 * Tests the data that the server supplies after sign-in: card sets and other cached data, feature
 * switches, timers, drafts and login rewards. The constructor signs in, and each test then adds
 * the components it needs, since they are not there by default. Data arrives either as the answer
 * to a request or as a message pushed to the sessions, and takes effect while the test pumps, so
 * each check follows a PumpUntil or a Step. Some answers are replaced beforehand through
 * Server.Faults.
 */
using fhw.core.drafts;
using fhw.core.products;
using fhw.core.timers;
using fhw.core.ui.canvas.tooltips;
using Quib.LocalServer.Notices;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.net;

public sealed class ServerDataTests : ServerFixture
{
    private readonly MessageCenterBehaviour center;
    /// <summary>
    /// Counts the ChecksumMatch messages heard since the listener was added.
    /// </summary>
    private int matches;

    public ServerDataTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        center = SignInQuietly();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_set_list_loads_a_second_time_from_disk_or_anew_when_the_copy_is_lost(bool lost)
    {
        // The repository keeps the files and the provider works on top of it, so both are in place
        // before the first load.
        Managers.AddComponent<RawJsonDataCacheRepository>();
        Managers.AddComponent<CachedDataProvider>();
        LoadSets();
        // Empties the sets in memory, so that the later NotEmpty check can only be met by the
        // second load.
        CardConstants.SetInfo.Load([]);
        if (lost)
            File.Delete(Path.Combine(Folders.Data, "data-cache", DataCacheWire.SetData));

        // A new request carries the checksums of the stored copy, and has none exactly when the
        // file was deleted.
        Assert.Equal(lost, new GetSetData().Checksums!.Count == 0);
        // Added only after the first load, so that just the second one is counted.
        center.AddListener<ChecksumMatch>(heardMatch);
        LoadSets();

        Assert.NotEmpty(CardConstants.SetInfo.SetsByCode);
        // With a stored copy the server merely confirms the checksums, once; without one it has
        // nothing to confirm and no match is heard.
        Assert.Equal(lost ? 0 : 1, matches);
    }

    [Fact]
    public void A_hidden_set_arrives_with_the_others_but_is_neither_filterable_nor_counted()
    {
        Managers.AddComponent<RawJsonDataCacheRepository>();
        Managers.AddComponent<CachedDataProvider>();
        LoadSets();

        // Single also requires that the catalogue holds exactly one hidden set.
        var preview = Server.Catalog.Sets.Single(set => set.IsHidden);
        var released = Server.Catalog.Sets.Single(set => set.Code == "KTLM1");
        Assert.Equal(
            (false, false, 0),
            (
                CardConstants.SetInfo.GetSet(preview.Code)!.Filter,
                CardConstants.SetInfo.IsVisibleUnfilterable(preview.Code),
                CardConstants.SetInfo.GetSet(preview.Code)!.Count
            )
        );
        Assert.True(CardConstants.SetInfo.GetSet(released.Code) is { Filter: true, Count: > 0 });
    }

    [Fact]
    public void The_cache_refuses_a_name_that_leads_out_of_its_folder()
    {
        // Taken from the data-cache folder, this name leads to "escaped" in the data folder, where
        // the last check looks.
        Managers.AddComponent<RawJsonDataCacheRepository>().Write(new() { DataType = "../escaped" }, out var error);

        Assert.Equal(102, error.Code);
        Assert.False(File.Exists(Path.Combine(Folders.Data, "escaped")));
    }

    [Fact]
    public void A_data_file_that_cannot_be_written_leaves_no_new_checksums_beside_the_old_data()
    {
        var repository = Managers.AddComponent<RawJsonDataCacheRepository>();
        // A directory that already bears the data file's name makes writing that file fail.
        var blocked = Directory.CreateDirectory(Path.Combine(Folders.Data, "data-cache", "boards"));
        var content = JSON.Deserialize("""{"name":"LeaderBoards","value":{"names":[]}}""") as NetworkMessageEvent;

        repository.Write(
            new()
            {
                DataType = "boards",
                ChecksumDiffs =
                [
                    new()
                    {
                        Group = "kept",
                        Checksum = "k1",
                        Data = content,
                    },
                ],
            },
            out var error
        );

        Assert.Equal(102, error.Code);
        // The checksums live in a neighbouring file. Had it been written, the next request would
        // claim data that was never stored.
        Assert.False(File.Exists(blocked.FullName + ".checksums"));
        Assert.Empty(repository.GetChecksums("boards", out _));
    }

    [Fact]
    public void A_group_that_one_part_of_a_difference_marks_removed_leaves_the_stored_copy()
    {
        var repository = Managers.AddComponent<RawJsonDataCacheRepository>();
        Managers.AddComponent<CachedDataProvider>();
        var content = new { name = nameof(LeaderBoards), value = new { names = Array.Empty<string>() } };
        Push(
            nameof(ChecksumDiff),
            new { dataType = "boards", ckSumDiff = new[] { group("kept", "k1", content), group("gone", "g1", content) } }
        );
        // Both groups must be stored before the difference goes out, or there would be nothing to
        // remove.
        PumpUntil(() => repository.GetChecksums("boards", out _).Count == 2);

        // The difference comes in two parts: xOfY runs from 0,1 to 1,1, so its first number counts
        // from zero and its second stays the same. This part only replaces "kept".
        Push(
            nameof(ChecksumDiff),
            new
            {
                dataType = "boards",
                xOfY = new[] { 0, 1 },
                ckSumDiff = new[] { group("kept", "k2", content) },
            }
        );
        // A removal is told by the marker in place of a checksum, with no data.
        Push(
            nameof(ChecksumDiff),
            new
            {
                dataType = "boards",
                xOfY = new[] { 1, 1 },
                ckSumDiff = new[] { group("gone", DataCacheWire.RemovalMarker, null) },
            }
        );
        // The count falls from 2 to 1 only through the removal; the checks below then show that
        // the first part was applied too.
        PumpUntil(() => repository.GetChecksums("boards", out _).Count == 1);

        Assert.Equal(new Dictionary<string, string> { ["kept"] = "k2" }, repository.GetChecksums("boards", out _));
        Assert.Equal(["kept"], repository.GetCachedDiff("boards", out _).ChecksumDiffs.Select(entry => entry.Group));

        static object group(string key, string checksum, object? data) =>
            new
            {
                groupKey = key,
                ckSum = checksum,
                newData = data,
            };
    }

    [Fact]
    public void Features_timers_drafts_and_rewards_follow_the_server_and_end_with_the_session()
    {
        var id = Guid.NewGuid();
        var features = Managers.AddComponent<FeatureSwitchboard>();
        var timers = new KeshTimersSource(center);
        var rewards = new KeshLoginRewardSource(center);
        var drafts = Managers.AddComponent<DraftProvider>();
        drafts.SetSource(new KeshDraftSource(drafts, center));
        // Both prepared answers, this one and the drafts below, must be set before the requests
        // that fetch them.
        openOnlyTheShop();
        Server.Faults.Answers[nameof(GetActiveDrafts)] = new(
            nameof(ActiveDrafts),
            new
            {
                states = new Dictionary<Guid, object>
                {
                    [id] = new
                    {
                        name = nameof(DefaultDraftUserState),
                        collection = new { previousPicks = new[] { new object[] { id, true } } },
                    },
                },
            }
        );

        features.Request();
        drafts.Request();
        // The timer started with 600,000 ms and was last changed 300,000 ms ago, losing 1000 ms
        // each second, so about 300 seconds are left.
        Push(
            nameof(CreateTimer),
            new
            {
                newTimer = new
                {
                    id,
                    changeRate = -1000,
                    initialDuration = 600_000,
                    lastModified = center.Session.ServerTimeNow().Timestamp - 300_000,
                },
            }
        );
        Push(nameof(LoginReward), new { rolledOver = 2 });
        PumpUntil(() => features.Initialized && drafts.Initialized && rewards.Initialized);

        Assert.True(features.GetStatus(FeatureWire.Shop));
        // The upper bound is the 300 seconds left at the push; the lower one leaves room for the
        // time the test itself takes.
        Assert.InRange(timers.All[new(id)].Current.TotalSeconds, 1, 300);
        Assert.Equal(new ArchetypeID(id), Assert.Single(drafts.All[new(id)].Collection!));
        var rewardProvider = Managers.AddComponent<LoginRewardProvider>();
        rewardProvider.SetSource(rewards);
        // A provider takes its source once; a second one is refused, and the first goes on
        // supplying the value checked next.
        Assert.Throws<InvalidOperationException>(() => rewardProvider.SetSource(new KeshLoginRewardSource(center)));
        Assert.Equal(2, rewardProvider.Current.RolledOver);

        center.Disconnect();
        // Waits on the features alone; the drafts and rewards must have ended by then as well.
        PumpUntil(() => !features.Initialized);
        Assert.False(features.GetStatus(FeatureWire.Shop) || drafts.Initialized || rewards.Initialized);
    }

    [Fact]
    public void Closing_a_feature_disables_its_button_and_changes_its_tooltip()
    {
        var features = Managers.AddComponent<FeatureSwitchboard>();
        openOnlyTheShop();
        features.Request();
        PumpUntil(() => features.Initialized);
        var button = new SceneObject("Shop")
            .With<Selectable>()
            .With(new fhw.core.ui.canvas.tooltips.StringTooltipSource { tooltipString = "shop.tooltip" })
            .With(new DisableFeatureButton { Feature = "Shop" })
            .With(new DisableFeatureValidator { Feature = "Shop" })
            .With(new DisabledFeatureTooltipChange { Feature = "Shop", DisabledTooltipString = "shop.closed" })
            .With(new EventsForFeatureState { Feature = "Shop" })
            .Holding(new SceneObject("Badge"))
            .Spawn();
        var badge = button.FindChild("Badge")!;
        // Added after spawning because it needs the badge object, which exists only then.
        button.AddComponent(
            new FeatureSceneObject
            {
                Feature = "Shop",
                FeatureObject = badge,
                EnabledWithFeature = true,
            }
        );
        var heard = new List<bool>();
        button.GetComponent<EventsForFeatureState>()!.OnFeatureStateChange.AddListener(heard.Add);
        var (selectable, validator, tooltip) = (
            button.GetComponent<Selectable>()!,
            button.GetComponent<DisableFeatureValidator>()!,
            button.GetComponent<fhw.core.ui.canvas.tooltips.StringTooltipSource>()!
        );
        // The components act on the feature's state during a step, so one is needed before their
        // effect can be read.
        Step();
        Assert.Equal((true, true, "shop.tooltip"), (selectable.Interactable, validator.Validate(), tooltip.TooltipString));
        Assert.True(badge.ActiveSelf);

        // A notice for another platform is ignored; one for a feature that the client does not know is only noted.
        Server.Change(() => Server.Service<FeatureSwitches>().Set(FeatureWire.Shop, open: false, FeatureWire.AndroidPlatform));
        // Sent after the Android notice, so once "marker" is known that earlier notice has been
        // handled too, and a shop still open proves it was ignored.
        Server.Change(() => Server.Service<FeatureSwitches>().Set("marker", open: false));
        PumpUntil(() => features.GetDetails("marker") is not null);
        Assert.True(features.GetStatus(FeatureWire.Shop));

        Server.Change(() => Server.Service<FeatureSwitches>().Set(FeatureWire.Shop, open: false));
        PumpUntil(() => !features.GetStatus(FeatureWire.Shop));
        Step();

        Assert.Equal((false, false, "shop.closed"), (selectable.Interactable, validator.Validate(), tooltip.TooltipString));
        Assert.False(badge.ActiveSelf);
        // Only the first and last events are pinned: open at the start, closed at the end.
        Assert.Equal((true, false), (heard[0], heard[^1]));
    }

    // Only the shop: the other switches act on screens and models that this fixture does not build.
    private void openOnlyTheShop() =>
        Server.Faults.Answers[FeatureWire.GetFeatureStatuses_v2] = new(
            "AllFeatureStatuses_v2",
            new
            {
                service = SessionWire.ServiceHost,
                open = new[] { new { featureName = FeatureWire.Shop, treatment = "on" } },
                closed = Array.Empty<object>(),
            }
        );

    private void heardMatch() => matches++;

    /// <summary>
    /// Sends to all sessions from within Server.Change; the client sees the message only once the
    /// test pumps.
    /// </summary>
    private void Push(string name, object body) => Server.Change(() => Server.Sessions.Broadcast(new Message(name, body)));

    /// <summary>
    /// Returns only when the request has completed, so callers can read the sets at once.
    /// </summary>
    private void LoadSets()
    {
        var request = new RequestSetDataCommand();
        request.Execute();
        PumpUntil(() => request.Completed);
    }
}
