/*
 * Tests the components that pick a measure, event, template, controller or visibility by platform,
 * along with the battery reading and the download error text. Device.Platform is set before the
 * object is spawned, since many of these components make their choice at spawn or in the first
 * step. The adjusters take the entry of the running platform and otherwise the desktop one; the
 * toggles, removers and animator controllers have no such default. Where nothing fits, the tests
 * count the logged errors with TakeErrors.
 */
using fhw.core.battery;
using fhw.core.layout.itemlist;
using fhw.core.platform;
using jux.app;
using Quib.Engine.CanvasUi;
using static fhw.core.localization.TextLocalization;

namespace Quib.Client.Tests.app;

public sealed class PlatformTests : ClientFixture
{
    // Entries as (platform, x); a repeated platform is moved to the unassigned
    // one and kept, and no usable entry leaves the object as it was.
    [Theory]
    [InlineData(PlatformKind.Android, new[] { 1, 1, 2, 2 }, 2f, "1 2", 0)]
    [InlineData(PlatformKind.IOS, new[] { 1, 1, 2, 2 }, 1f, "1 2", 0)]
    [InlineData(PlatformKind.Android, new[] { 2, 2, 2, 5 }, 2f, "2 0", 1)]
    [InlineData(PlatformKind.IOS, new[] { 2, 2 }, 0f, "2", 0)]
    public void An_adjuster_applies_its_platforms_first_entry_or_the_default(
        PlatformKind platform,
        int[] entries,
        float expectedX,
        string kept,
        int warnings
    )
    {
        Device.Platform = platform;
        var adjuster = new PlatformDependentTransformAdjuster();
        // The numbers are read in pairs, the first being the platform id: 1 is the desktop and 2
        // is Android. So { 1, 1, 2, 2 } puts the desktop at x = 1 and Android at x = 2, and iOS,
        // having no entry, gets 1.
        for (var i = 0; i < entries.Length; i += 2)
            adjuster.PlatformAdjustments.Add(
                new()
                {
                    Platform = (uint)entries[i],
                    Adjustment = new() { Position = Vector3.Right * entries[i + 1] },
                }
            );
        var piece = new SceneObject("Piece").With(adjuster).Spawn();

        Assert.Equal(expectedX, piece.Transform.LocalPosition.X);
        // With { 2, 2, 2, 5 } the first Android entry stays and gives x = 2. The second is kept
        // under id 0, so the ids read "2 0", and one warning names the object.
        Assert.Equal(kept, string.Join(" ", adjuster.Adjustments.Select(entry => entry.Platform)));
        Assert.Equal(warnings, Logged.Count(entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("Piece")));
        // An x of 0 stands for the case in which neither the platform nor the desktop has an
        // entry; that logs exactly one error.
        Assert.Equal(expectedX == 0f ? 1 : 0, TakeErrors().Count);
    }

    // The desktop is the default platform.
    [Theory]
    [InlineData(PlatformKind.Android, true, "phone")]
    [InlineData(PlatformKind.IOS, true, "desktop")]
    [InlineData(PlatformKind.IOS, false, "")]
    [InlineData(PlatformKind.Linux, false, "desktop")]
    public void A_platform_event_fires_for_this_platform_or_else_the_default_when_allowed(
        PlatformKind platform,
        bool fallBack,
        string fired
    )
    {
        Device.Platform = platform;
        var heard = new List<string>();
        // Builds an entry whose event writes the given name to the heard list, so the list shows
        // both which entry fired and how often.
        PlatformToEvent entry(uint id, string name)
        {
            var made = new PlatformToEvent { Platform = id };
            made.PlatformEvent.Add(() => heard.Add(name));
            return made;
        }
        var (onCreate, onStart) = (new PlatformEventsOnCreate(), new PlatformEventsOnStart());
        foreach (var events in new PlatformDependentEvents[] { onCreate, onStart })
            (events.PlatformEvents, events.AllowFallbackToDefault) = (
                [entry(JuxPlatformUtil.Android, "phone"), entry(JuxPlatformUtil.Desktop, "desktop")],
                fallBack
            );

        new SceneObject("Welcome").With(onCreate, onStart).Spawn();
        // Only the OnCreate component has fired by now, during the spawn. The OnStart one follows
        // with the first step, which is why the same name is then expected twice.
        Assert.Equal(fired.Length == 0 ? [] : [fired], heard);
        Step();
        Assert.Equal(fired.Length == 0 ? [] : [fired, fired], heard);
    }

    [Theory]
    [InlineData(PlatformDependentTextAdjustment.TEXT_ANCHOR_UNDEFINED, TextAnchor.LowerRight)]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperLeft)]
    public void A_text_adjuster_sets_the_size_and_leaves_an_undefined_alignment_alone(TextAnchor given, TextAnchor shown)
    {
        var adjuster = new PlatformDependentTextAdjuster
        {
            PlatformAdjustments =
            {
                new()
                {
                    Platform = JuxPlatformUtil.Desktop,
                    Adjustment = new()
                    {
                        FontSize = 30,
                        BestFit = true,
                        MinSize = 12,
                        MaxSize = 40,
                        Alignment = given,
                    },
                },
            },
        };
        // The label starts at LowerRight, so the undefined row can show that this value survives,
        // while the size and fit settings are written in both rows.
        var text = new SceneObject("Label")
            .With(new RectTransform(), new CanvasText { Alignment = TextAnchor.LowerRight }, adjuster)
            .Spawn();
        var label = text.RequireComponent<CanvasText>();
        Assert.Equal((30, true, 12, 40, shown), (label.FontSize, label.BestFit, label.MinFontSize, label.MaxFontSize, label.Alignment));
    }

    // Uneven padding, a gap and a least height all reach the laid-out column.
    [Fact]
    public void Layout_adjusters_pad_space_and_size_a_column_for_the_platform()
    {
        Device.Platform = PlatformKind.Android;
        var sheet = Canvas.Build("Screen", 5, 0f, null, CanvasInput.Build()).Spawn().GetComponentInChildren<Canvas>()!.Transform;
        // A plain box of 10 by 10. The second one keeps this size, while the first is changed by
        // its adjuster.
        SceneObject box() => new SceneObject("Box").With(new RectTransform { SizeDelta = Vector2.One * 10f });
        var (first, second) = (box(), box());
        first.With(
            new LayoutSize(),
            new PlatformDependentLayoutElementAdjuster
            {
                PlatformAdjustments =
                {
                    new() { Platform = JuxPlatformUtil.Desktop },
                    new()
                    {
                        Platform = JuxPlatformUtil.Android,
                        Adjustment = new() { MinHeight = 40f, PreferredWidth = 20f },
                    },
                },
            }
        );
        // The four sides differ, so a mix-up of any two would show in the expected size or
        // positions.
        var padding = new RectOffset(Left: 5f, Right: 15f, Top: 10f, Bottom: 30f);
        var column = new SceneObject("Column", first, second)
            .With(
                RectTransform.Pinned(new Vector2(0.5f, 1f), Vector2.One * 10f),
                new StackLayout { Vertical = true },
                new ContentFitter(),
                new PlatformDependentLayoutAdjuster
                {
                    PlatformAdjustments =
                    {
                        new()
                        {
                            Platform = JuxPlatformUtil.Desktop,
                            Adjustment = new() { Spacing = 4f, Padding = padding },
                        },
                    },
                }
            )
            .Spawn(sheet)
            .RequireComponent<RectTransform>();
        Step();

        // The width is the left padding, the wider box and the right padding, 5 + 20 + 15 = 40.
        // The height is the top padding, the first box at its least height, the gap, the second
        // box and the bottom padding, 10 + 40 + 4 + 10 + 30 = 94.
        Assert.Equal(new Vector2(5f + 20f + 15f, 10f + 40f + 4f + 10f + 30f), column.Size);
        // Positions are those of the boxes' centers, measured from the top left with y going down
        // into the negative. The first box is 20 by 40, so its center is at (15, -30).
        Assert.Equal(new Vector2(5f + 10f, -10f - 20f), first.RequireComponent<RectTransform>().AnchoredPosition);
        // The second center lies below the top padding, the whole first box, the gap and half of
        // its own height: -10 - 40 - 4 - 5 = -59. Its x is 5 + 5 = 10, as the column aligns its
        // boxes on the left.
        Assert.Equal(new Vector2(5f + 5f, -10f - 40f - 4f - 5f), second.RequireComponent<RectTransform>().AnchoredPosition);
    }

    [Fact]
    public void Grid_and_rectangle_adjusters_write_this_platforms_measures()
    {
        Device.Platform = PlatformKind.IOS;
        var grid = new PlatformDependentGridLayoutAdjuster
        {
            PlatformAdjustments =
            {
                new() { Platform = JuxPlatformUtil.Desktop },
                new()
                {
                    Platform = JuxPlatformUtil.IOS,
                    Adjustment = new()
                    {
                        CellSize = new(140f, 200f),
                        Spacing = new(6f, 8f),
                        Padding = new(Left: 1f, Right: 2f, Top: 3f, Bottom: 4f),
                    },
                },
            },
        };
        // AnchorMin and the scale are left out on purpose of this entry; the assertion below
        // expects them to come out as zero and one.
        var place = new PlatformDependentRectTransformAdjuster
        {
            PlatformAdjustments =
            {
                new()
                {
                    Platform = JuxPlatformUtil.IOS,
                    Adjustment = new()
                    {
                        Position = new(5f, -5f),
                        SizeDelta = new(300f, 60f),
                        AnchorMax = Vector2.One,
                        Pivot = new(0.5f, 1f),
                    },
                },
            },
        };
        var shelf = new SceneObject("Shelf").With(new RectTransform(), new CanvasGrid(), grid).Spawn().RequireComponent<CanvasGrid>();
        var banner = new SceneObject("Banner").With(new RectTransform(), place).Spawn().RequireComponent<RectTransform>();

        // The grid holds its padding as two vectors: Padding takes left and top, (1, 3), and
        // FarPadding takes right and bottom, (2, 4).
        Assert.Equal(
            (new Vector2(140f, 200f), new Vector2(6f, 8f), new Vector2(1f, 3f), (Vector2?)new Vector2(2f, 4f)),
            (shelf.CellSize, shelf.Spacing, shelf.Padding, shelf.FarPadding)
        );
        Assert.Equal(
            (Vector2.Zero, Vector2.One, new Vector2(300f, 60f), new Vector2(5f, -5f), new Vector2(0.5f, 1f), Vector3.One),
            (banner.AnchorMin, banner.AnchorMax, banner.SizeDelta, banner.AnchoredPosition, banner.Pivot, banner.LocalScale)
        );
    }

    // A controller is replaced only on a platform that names one, with no default; the platform parameter is set on the one in force.
    [Theory]
    [InlineData(PlatformKind.Android, "Phone")]
    [InlineData(PlatformKind.IOS, "Own")]
    public void Animators_learn_the_platform_and_take_its_own_controller(PlatformKind platform, string controller)
    {
        Device.Platform = platform;
        // Every controller made here declares the platform parameter, because the value is set on
        // whichever controller is in force at the end.
        AnimatorController named(string name) =>
            new AnimatorController { Name = name }
                .Parameter(PlatformDependentAnimator.Parameter, ParameterKind.Int)
                .State("Still");
        var animator = new Animator(named("Own"));
        new SceneObject("Badge")
            .With(
                animator,
                new OverrideAnimatorControllerForPlatform
                {
                    Entries = [new(JuxPlatformUtil.Desktop, named("Desk")), new(JuxPlatformUtil.Android, named("Phone"))],
                },
                new PlatformDependentAnimator()
            )
            .Spawn();

        // On iOS the desktop entry is passed over and the animator keeps "Own". In both rows the
        // parameter must hold the current platform, also after the controller has been replaced.
        Assert.Equal(
            ((int)PlatformUtil.CurrentPlatform, controller),
            (animator.GetInt(PlatformDependentAnimator.Parameter), animator.Controller!.Name)
        );
    }

    [Fact]
    public void An_instantiator_makes_one_copy_of_its_platforms_template_until_it_is_destroyed()
    {
        Device.Platform = PlatformKind.IOS;
        var (desktop, ios) = (new SceneObject("DesktopBanner"), new SceneObject("PhoneBanner"));
        var instantiator = new PlatformDependentTransformInstantiator
        {
            PlatformTemplates =
            {
                new() { Platform = JuxPlatformUtil.Desktop, Template = new(desktop) },
                new() { Platform = JuxPlatformUtil.IOS, Template = new(ios, ZeroOutTransform: true, SiblingIndex: 0) },
            },
        };
        // The holder already has a child, so the sibling index of 0 means that the copy was put in
        // front of it and not just added at the end.
        var holder = new SceneObject("Holder", new SceneObject("Other")).With(instantiator).Spawn();

        var made = instantiator.Instantiate();
        // A repeated call returns the living copy, and so the holder has two children, "Other" and
        // the one copy.
        Assert.Same(made, instantiator.Instantiate());
        Assert.Equal(("PhoneBanner", 0), (made!.Name, made.Transform.SiblingIndex));
        Assert.Equal(2, holder.Transform.ChildCount);

        instantiator.DestroyInstance();
        // The instantiator lets go of its copy at once; after a step the next call has to make a
        // new one.
        Assert.False(instantiator.Instantiated);
        Step();
        Assert.NotSame(made, instantiator.Instantiate());

        Device.Platform = PlatformKind.Windows;
        // With the desktop pair gone, only iOS is left, which gives Windows neither an entry of
        // its own nor a default.
        instantiator.PlatformTemplates.RemoveAt(0);
        // The lookup is built from the serialized pairs on load, so a change to PlatformTemplates
        // has to be followed by this call.
        instantiator.OnAfterLoad();
        Assert.Throws<KeyNotFoundException>(() => instantiator.Instantiate());
    }

    [Fact]
    public void Saving_an_instantiator_writes_one_pair_per_platform_and_loading_moves_a_repeat_to_the_unassigned_one()
    {
        var (first, second) = (
            new PlatformDependentTemplate(new SceneObject("First")),
            new PlatformDependentTemplate(new SceneObject("Second"))
        );
        var instantiator = new PlatformDependentTransformInstantiator
        {
            PlatformTemplates =
            {
                new() { Platform = JuxPlatformUtil.Android, Template = first },
                new() { Platform = JuxPlatformUtil.Android, Template = second },
            },
        };
        instantiator.OnAfterLoad();
        // Both pairs named Android. The first keeps that key and the second moves to 0, so no
        // template is lost to the repeat.
        Assert.Equal([(JuxPlatformUtil.Android, first), (0u, second)], instantiator.Templates.Select(entry => (entry.Key, entry.Value)));

        instantiator.OnBeforeSave();
        // The list is rewritten from the loaded templates and not appended to: it still has two
        // pairs, now with the moved platform id.
        Assert.Equal([JuxPlatformUtil.Android, 0u], instantiator.PlatformTemplates.Select(pair => pair.Platform));
    }

    // Entries as (platform, has a template); the last default entry wins even when it is empty.
    [Theory]
    [InlineData(PlatformKind.Android, new[] { 2, 0, 1, 1 }, "Default")]
    [InlineData(PlatformKind.Android, new[] { 2, 1, 1, 1 }, "Android")]
    [InlineData(PlatformKind.Android, new[] { 1, 1, 1, 0 }, null)]
    [InlineData(PlatformKind.Windows, new[] { 2, 1 }, null)]
    public void An_on_demand_template_takes_this_platforms_or_the_last_default(PlatformKind platform, int[] entries, string? chosen)
    {
        Device.Platform = platform;
        var pairs = new OnDemandPlatformTemplate.Pair[entries.Length / 2];
        for (var i = 0; i < pairs.Length; i++)
        {
            // The pairs are laid out as in the adjuster test, with 1 for the desktop and 2 for
            // Android, but here the second number only tells whether there is a template.
            var id = (uint)entries[2 * i];
            pairs[i] = new(id, entries[2 * i + 1] == 1 ? new SceneObject(id == JuxPlatformUtil.Desktop ? "Default" : "Android") : null);
        }
        // { 2, 0, 1, 1 } has an empty Android pair and so falls back to "Default". In { 1, 1, 1, 0
        // } the later, empty default replaces the earlier one, and nothing is chosen.
        Assert.Equal(chosen, new OnDemandPlatformTemplate(pairs).GetTemplate()?.Name);
        // Coming up empty logs one error and returns null; it does not throw.
        Assert.Equal(chosen is null ? 1 : 0, TakeErrors().Count);
    }

    [Fact]
    public void An_item_provider_hands_out_this_platforms_renderer_and_forgets_it_on_release()
    {
        Device.Platform = PlatformKind.Android;
        var row = new SceneObject("PhoneRow").With(new RectTransform()).With<MonoListItem>();
        // The template is inactive, yet the renderer handed out must be active, so the provider
        // has to switch it on.
        row.SetActive(false);
        var provider = new PlatformDependentItemProvider
        {
            PlatformTemplates = new(new(JuxPlatformUtil.Desktop, new SceneObject("DeskRow")), new(JuxPlatformUtil.Android, row)),
        };
        new SceneObject("List").With(provider).Spawn();

        // The data, the index and the local transform passed here must all arrive at the renderer;
        // the y of 3 stands for the transform.
        var renderer = provider.RequestRenderer(
            "Ember Fox",
            selected: false,
            4,
            new LocalTransform(Vector3.Up * 3f, Vector3.One, Quaternion.Identity)
        );
        Assert.Equal(
            ("PhoneRow", true, "Ember Fox", 4, 3f),
            (renderer.SceneObject.Name, renderer.SceneObject.ActiveSelf, renderer.Data, renderer.Index, renderer.Transform.LocalPosition.Y)
        );
        // The provider keeps track of the renderers it has handed out, and a release takes them
        // off that list again.
        Assert.Same(renderer, Assert.Single(provider.Renderers));
        provider.ReleaseRenderer(renderer);
        Assert.Empty(provider.Renderers);
    }

    /// <summary>
    /// The object is shown when the platform matches, and DisableInstead turns the answer around.
    /// On Windows an Android toggle therefore hides its object, or shows it when inverted.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, false, true)]
    [InlineData(PlatformKind.Windows, false, false)]
    [InlineData(PlatformKind.Windows, true, true)]
    public void A_platform_toggle_shows_its_object_on_its_own_platform_or_on_all_the_others(
        PlatformKind platform,
        bool disableInstead,
        bool shown
    )
    {
        Device.Platform = platform;
        var shownObject = new SceneObject("Rating");
        new SceneObject("Toggle", shownObject)
            .With(
                new PlatformDependentToggle
                {
                    Platform = JuxPlatformUtil.Android,
                    EnabledObject = shownObject,
                    DisableInstead = disableInstead,
                }
            )
            .Spawn();
        Assert.Equal(shown, shownObject.ActiveSelf);
    }

    /// <summary>
    /// A percentage becomes a fraction, 80 giving 0.8. The value 255 yields 0 rather than 2.55, and
    /// without a system battery even a plausible 80 is ignored.
    /// </summary>
    [Theory]
    [InlineData(BatteryLevel.BatteryFlag.High, 80, 0.8f)]
    [InlineData(BatteryLevel.BatteryFlag.High, 255, 0f)]
    [InlineData(BatteryLevel.BatteryFlag.NoSystemBattery, 80, 0f)]
    public void An_unknown_battery_level_is_zero(BatteryLevel.BatteryFlag flag, byte percent, float expected) =>
        Assert.Equal(expected, new BatteryLevel.PowerState(default, flag, percent).Percent);

    [Theory]
    [InlineData(PlatformKind.IOS, false, false)]
    [InlineData(PlatformKind.Android, false, true)]
    [InlineData(PlatformKind.Windows, true, true)]
    [InlineData(PlatformKind.IOS, true, false)]
    public void A_quit_control_is_removed_on_ios_another_on_its_listed_platforms_and_a_toggle_follows_its_platforms(
        PlatformKind platform,
        bool disableInstead,
        bool shown
    )
    {
        Device.Platform = platform;
        var quit = new SceneObject("Quit").With<HideMeIfOnIOS>().Spawn();
        var desktopOnly = new SceneObject("Store")
            .With(new RemoveByPlatform { RemoveFrom = [PlatformKind.Android, PlatformKind.IOS] })
            .Spawn();
        var switched = new SceneObject("Switched");
        new SceneObject("Toggle")
            .With(
                new ToggleByPlatforms
                {
                    Platforms = [PlatformKind.IOS],
                    EnabledObject = switched,
                    DisableInstead = disableInstead,
                }
            )
            .Spawn();
        // The removals are checked after a step, once the objects have had their start.
        Step();

        Assert.Equal(shown, quit.Exists);
        Assert.Equal(platform == PlatformKind.Windows, desktopOnly.Exists);
        // Comparison runs from left to right here, so this reads as (platform is iOS) !=
        // disableInstead. On iOS the object is active unless the toggle is inverted; on Windows
        // the inverted toggle activates it.
        Assert.Equal(platform == PlatformKind.IOS != disableInstead, switched.ActiveSelf);
    }

    /// <summary>
    /// Locales without a text of their own, here es_MX and el_GR, get the English one.
    /// </summary>
    [Theory]
    [InlineData(Locale.es_MX, "Connection Error")]
    [InlineData(Locale.el_GR, "Connection Error")]
    [InlineData(Locale.pt_BR, "Erro de Conexão")]
    [InlineData(Locale.dk_DK, "Forbindelsesfejl")]
    [InlineData(Locale.se_SE, "Anslutningsfel")]
    public void The_expansion_file_error_is_told_in_its_locale_or_in_english(Locale locale, string header)
    {
        var failure = new ObbNetworkFailure();
        // The out argument stores the newly made text component straight in the field, so both
        // fields are filled before ShowError is called.
        new SceneObject("Header").With(out failure.Header);
        new SceneObject("Body").With(out failure.Body);
        failure.ShowError(locale);
        Assert.Equal(header, failure.Header.Text);
    }

    [Fact]
    public void The_expansion_file_error_takes_the_language_of_the_device()
    {
        // Nobody calls ShowError in this test. The component shows the error by itself when
        // spawned, and the device language has to lead to the same header as the pt_BR row above.
        Device.Language = DeviceLanguage.Portuguese;
        var failure = new ObbNetworkFailure();
        new SceneObject("Failure")
            .Holding(new SceneObject("Header").With(out failure.Header), new SceneObject("Body").With(out failure.Body))
            .With(failure)
            .Spawn();

        Assert.Equal(
            ("Erro de Conexão", "Houve um erro ao efetuar o download de dados. Verifique sua conexão de Internet e tente novamente."),
            (failure.Header.Text, failure.Body.Text)
        );
    }
}
