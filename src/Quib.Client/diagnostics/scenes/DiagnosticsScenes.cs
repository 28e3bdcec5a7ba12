using fhw.core.cheats;
using fhw.core.diagnostics;
using fhw.core.ui.canvas.inputfield;
using jux.code.jux.diagnostics;
using jux.code.jux.util;
using jux.console;
using jux.diagnostics.triggers;
using jux.render.renderers;

namespace jux.diagnostics;

/// <summary>Builds the hidden tools that lie over every screen.</summary>
public static class DiagnosticsScenes
{
    // Each tool's root stands on a layer that its camera alone draws: a layer that two roots' cameras see is drawn twice, once by each,
    // and its colliders are picked by both. The loading screen, which lies over every screen, has one of its own too.
    private const int OverlayLayer = 30;
    private const int TextOverlayLayer = 18;
    private const int LogLayer = 19;
    private const int InspectorLayer = 20;
    private const int TriggersLayer = 21;
    private const float CameraDepth = 1000;
    private const float FigureWidth = 280;
    private const float LogWidth = 880;
    private const float LogHeight = 200;
    private const float InspectorWidth = 480;
    private const float InspectorHeight = 400;
    private const float TriggerSize = 96;
    private const float TriggerClipLength = 0.6f;
    private const int FlightLayer = 5;
    private const float FlightSeconds = 1.2f;
    private const float FlightReach = 3f;
    private const float FlightLift = 0.1f;

    [Template("Diagnostics/Overlay")]
    public static SceneObject Overlay()
    {
        var display = new JuxDiagnosticsDisplay();
        var figures = Ui.Column(Space.Small, figure().Get(out display.FpsDisplay), figure().Get(out display.MemoryDisplay));
        display.Contents = WidgetRoot
            .Build("Figures", OverlayLayer, CameraDepth, null, Ui.Well(figures).Pinned(Pivot.BottomLeft, Space.Small, Space.Small))
            .Inactive();
        return new SceneObject("Diagnostics", new SceneObject("Display", display.Contents).With(display))
            .With<FPSTracker>()
            .With<DiagnosticController>();
    }

    /// <summary>The framework's overlay, which also tells the server's latency, on a canvas sheet of its own.</summary>
    [Template("Diagnostics/TextOverlay")]
    public static SceneObject TextOverlay()
    {
        var panel = CanvasKit.Panel(
            CanvasKit.Text(null, TextLook.Body).Named("Fps").Get(out CanvasText fps),
            CanvasKit.Text(null, TextLook.Body).Named("Memory").Get(out CanvasText memory),
            CanvasKit.Text(null, TextLook.Body).Named("Ping").Get(out CanvasText ping)
        );
        return WidgetRoot
            .Build("TextOverlay", TextOverlayLayer, CameraDepth, null, CanvasKit.Sheet(panel))
            .With<FPSTracker>()
            .With(
                new TextDiagnosticDisplay
                {
                    Fps = fps,
                    Memory = memory,
                    Ping = ping,
                }
            );
    }

    /// <summary>The panel that a logged error opens.</summary>
    [Template("Diagnostics/LogPanel")]
    public static SceneObject LogPanel()
    {
        var copier = new CopyLogsToClipboard();
        var opener = new LogAutoOpen();
        var panel = Ui.Panel(
            Ui.Column(
                Space.Medium,
                Ui.Well(Ui.Box("Log", LogWidth, LogHeight, logRows())),
                Ui.Row(
                    Space.Medium,
                    Ui.Button("console.copyerrors").OnClick(copier.Copy),
                    Ui.Button("console.copywarnings").OnClick(copier.CopyWarnings),
                    Ui.Button("console.copyall").OnClick(copier.CopyAll),
                    Ui.PrimaryButton("console.close").OnClick(opener.Close)
                )
            ),
            Space.Medium
        );
        var view = WidgetRoot.Build("View", LogLayer, CameraDepth, null, panel.Solid().Pinned(Pivot.Top));
        var states = new AnimatorController()
            .State(shown("Closed", false))
            .To("Open", When.True(LogAutoOpen.OpenParam))
            .State(shown("Open", true))
            .To("Closed", When.False(LogAutoOpen.OpenParam));

        // The rows listen from the moment they are created, so the view starts active and the first state hides it.
        return new SceneObject("LogPanel", view)
            .Tagged(Finder.TAG)
            .With<LogDispatcher>()
            .With(new Animator(states))
            .With(opener)
            .With(copier)
            .With<DisableConsole>();
    }

    /// <summary>The tree of scene objects, each with a switch.</summary>
    [Template("Diagnostics/Inspector")]
    public static SceneObject Inspector()
    {
        var inspector = new HierarchyDebug();
        var item = new HierarchyItemRenderer();
        var row = new SceneObject("Object", CanvasKit.Toggle(null).Get(out item.ActiveToggle).Get(out item.NameLabel))
            .With(new RectTransform())
            .With(out item.Layout)
            .With(out item.Group)
            .With(out inspector.RowTemplate, item);
        var panel = CanvasKit.Panel(
            CanvasKit.Row(
                Space.Medium,
                CanvasKit.Field("Filter", CommonTexts.Search).Get(out inspector.Search),
                CanvasKit.Button("console.refresh").Set<CanvasButton>(button => button.Clicked.Add(inspector.Refresh))
            ),
            CanvasKit.ScrollView("Objects", InspectorWidth, InspectorHeight, row),
            CanvasKit.Text(null, TextLook.Caption).Get(out inspector.FrameRate)
        );
        inspector.ListParent = row.Transform.Parent!;
        // The arrow keys bring back the filters entered before.
        inspector.Search.SceneObject.With<InputFieldHistory>();
        return WidgetRoot.Build("Inspector", InspectorLayer, CameraDepth, null, CanvasKit.Sheet(panel)).With(inspector);
    }

    /// <summary>A shelf of the pieces whose clips an artist tries out with the trigger keys; no screen of the game leads here.</summary>
    [Template("Diagnostics/Triggers")]
    public static SceneObject Triggers() =>
        WidgetRoot.Build(
            "Triggers",
            TriggersLayer,
            CameraDepth,
            null,
            Ui.Well(
                    Ui.Row(
                        Space.Medium,
                        triggered("Star0", new StarTrigger0()),
                        triggered("Star1", new StarTrigger1()),
                        triggered("Star2", new StarTrigger2()),
                        triggered("Star3", new StarTrigger3()),
                        triggered("Score", new ScoreTrigger())
                    ),
                    Space.Medium
                )
                .Pinned(Pivot.Center)
        );

    /// <summary>
    /// Two marks on a board and a tester that flies a blank card from the first to the second over and over, so that a flight can be
    /// watched without a match. It needs the board's renderer manager.
    /// </summary>
    [Template("Diagnostics/FlightBench")]
    public static SceneObject FlightBench()
    {
        var (from, to) = (new SceneObject("From").At(-FlightReach, FlightLift, 0f), new SceneObject("To").At(FlightReach, FlightLift, 0f));
        return new SceneObject("FlightBench", from, to).With(
            new RenderAnimatorTester
            {
                Template = Templates.Of<RenderAnimator>(TestFlight),
                StartPoints = [from],
                EndPoints = [to],
            }
        );
    }

    /// <summary>A render animator with one card that glides from where it was to where it is wanted, then removes itself.</summary>
    [Template("Diagnostics/TestFlight")]
    public static SceneObject TestFlight()
    {
        var clip = new AnimationClip("Flight", FlightSeconds)
            .Animate<PositionBlendRootModule, float>(
                "Card",
                static (blend, weight) => (blend.positionStartBlend, blend.positionEndBlend) = (1f - weight, weight),
                (0f, 0f, Easing.InOutQuad),
                (FlightSeconds, 1f, Easing.InOutQuad)
            )
            .EventAtEnd(nameof(RenderAnimator.SelfDestruct));
        return new SceneObject(
            "TestFlight",
            new SceneObject("Card").With(
                new PositionBlendRootModule { positionStartBlend = 1f },
                new AttachCardRootModule(),
                new ShowCardRootModule { Visible = true },
                new RenderRoot()
            )
        ).With(new RenderAnimator { RenderLayer = FlightLayer }, new ClipPlayer(clip) { PlayAutomatically = true });
    }

    // Each piece dims and comes back when its clip plays, forwards with Y and backwards with U.
    private static SceneObject triggered(string clip, ClipTrigger trigger) =>
        Ui.Box(
                clip,
                TriggerSize,
                TriggerSize,
                Ui.Well(Ui.PlainLabel(null, TextLook.Body, TriggerSize).Set<Label>(label => label.Text = clip))
            )
            .With(new ClipPlayer(new AnimationClip(clip).Fade("", (0f, 1f), (TriggerClipLength / 2, 0.2f), (TriggerClipLength, 1f))))
            .With(trigger);

    private static SceneObject figure() =>
        Ui.Box("Figure", FigureWidth, TextLook.Body.LineHeight, Ui.PlainLabel(null, TextLook.Body, FigureWidth));

    private static AnimationClip shown(string state, bool active) => new AnimationClip(state).Activate("View", (0, active));

    private static SceneObject logRows()
    {
        var window = RectTransform.Pinned(Vector2.One / 2, new(LogWidth, LogHeight));
        var row = new CanvasText
        {
            Typeface = TextLook.Caption.Typeface,
            FontSize = TypeSize.Caption,
            RichText = false,
        };
        var rows = new SceneObject("Rows", new SceneObject("Row").With(new RectTransform()).With(row))
            .With(RectTransform.Pinned(Vector2.Up, new(LogWidth, 0)))
            .With(
                new StackLayout
                {
                    Vertical = true,
                    Stretches = true,
                    Spacing = Space.Small,
                }
            )
            .With(new ContentFitter { FitsWidth = false })
            .With(new JuxLogToText { TextPrototype = row, ScrollRectTransform = window });
        return new SceneObject("Window", rows).With(window).With(new Canvas { FillsView = false, TakesPointer = false }).With<RectMask>();
    }
}
