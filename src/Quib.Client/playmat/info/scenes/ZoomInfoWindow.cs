/*
 * Builds the object tree of the card info window and hands its pieces to an InfoDisplayDetail, the
 * component that fills them for a card. The second Build does the work: it makes the energy slots
 * and the print column, measures the column, and derives from its height both frames and the
 * places of the two panels. It then gives the labels, panels and frames to the filler and attaches
 * it to the window. Line, PrintLine and EnergySlot make the repeated rows and return their labels
 * or renderer through out parameters.
 */
namespace jux.playmat;

/// <summary>The card info window that stands beside a zoomed creature: its print and what the match has made of it.</summary>
public static class ZoomInfoWindow
{
    private const float Width = 300f;
    private const float InnerWidth = Width - 2f * Space.Large;
    private const float CaptionWidth = 120f;
    private const float ValueWidth = InnerWidth - CaptionWidth;
    /// <summary>
    /// Half of a slot, 20, holds the icon and half the count, so EnergyIconSize fills its half
    /// exactly. Five slots and the mark for more take 6 × 40 = 240 plus five tiny gaps; check that
    /// sum against InnerWidth before raising either number.
    /// </summary>
    private const float SlotWidth = 40f;
    private const float EnergyIconSize = 20f;
    private const int EnergySlots = 5;
    private const int ToolLines = 2;
    private const float PanelHeight = 72f;
    /// <summary>
    /// The distance from one panel's centre to the next, not the empty space between them, which is
    /// Space.Small.
    /// </summary>
    private const float PanelGap = PanelHeight + Space.Small;

    /// <summary>A template; the zoom view makes one for each zoomed creature.</summary>
    public static SceneObject Build(int layer) => Build(new ZoomInfoDisplayDetail(), layer);

    /// <summary>A template of the window with the given filler, on the engine layer of the camera that draws it.</summary>
    public static SceneObject Build(InfoDisplayDetail detail, int layer)
    {
        // Made into a list at once because the slots are walked twice, for the row and for the
        // filler's renderers; a lazy query would build a second set that stands nowhere in the
        // window.
        var slots = Enumerable.Range(0, EnergySlots).Select(index => EnergySlot(index, out _)).ToList();

        // The print lines stand at the top; the two panels follow right under them, and the small frame holds the print alone.
        var print = Ui.Column(
            Space.Small,
            Pivot.Left,
            Ui.Heading(null, InnerWidth, Pivot.Left).Get(out JuxFTPTextArea name),
            Ui.Row(
                Space.Small,
                Ui.Text(null, TextLook.Caption, CaptionWidth, 1, Pivot.Left).Get(out JuxFTPTextArea hpCaption),
                Ui.Text(null, TextLook.Heading, ValueWidth / 2f, 1, Pivot.Right).Get(out JuxFTPTextArea current),
                Ui.Text(null, TextLook.Muted, ValueWidth / 2f, 1, Pivot.Left).Get(out JuxFTPTextArea max)
            ),
            PrintLine(out var weaknessCaption, out var weakness),
            PrintLine(out var resistanceCaption, out var resistance),
            PrintLine(out var retreatCaption, out var retreat)
        );
        var printHeight = Ui.SizeOf(print).Y;
        var smallHeight = printHeight + 2f * Space.Large;
        // Adds to the small frame a medium gap and two panels, 72 + Space.Small + 72, which leaves
        // a large margin under the lower panel.
        var largeHeight = smallHeight + Space.Medium + PanelGap + PanelHeight;
        var top = largeHeight / 2f;
        // Heights count down from the top edge, as the box is centred on zero: past the margin,
        // the print and the gap, then half a panel, 36, to reach the panel's centre.
        var firstPanel = top - Space.Large - printHeight - Space.Medium - PanelHeight / 2f;

        var large = Ui.Panel(Width, largeHeight).Named("LargeFrame").At(0f, 0f, 2f);
        // Shares its top edge with the large frame, so the print keeps its margins whichever of
        // the two shows.
        var small = Ui.Panel(Width, smallHeight).Named("SmallFrame").At(0f, top - smallHeight / 2f, 2f).Inactive();
        var energy = Ui.Box(
                InfoDisplayDetail.EnergyPanelName,
                InnerWidth,
                PanelHeight,
                Ui.Column(
                    Space.Tiny,
                    Line(InfoTexts.Energy, out var energyCaption, out var energyTotal),
                    Ui.Row(
                        Space.Tiny,
                        [.. slots, Ui.Text(InfoTexts.More, TextLook.Muted, SlotWidth).Named("MoreEnergy").As(out var moreEnergy)]
                    )
                )
            )
            .At(0f, firstPanel);
        // The well lies 1 behind the panel's texts; with the panel itself at -1 it ends at depth
        // 0, still in front of the frames at 2.
        var tools = Ui.Box(
                InfoDisplayDetail.ToolsPanelName,
                InnerWidth,
                PanelHeight,
                Ui.Sprite(Sprites.Well, InnerWidth, PanelHeight).Named("ToolsBackground").As(out var toolsBackground).At(0f, 0f, 1f),
                Ui.Column(
                    Space.Tiny,
                    Line(InfoTexts.Tools, out var toolsCaption, out var toolsTotal),
                    Ui.Row(
                        Space.Tiny,
                        Ui.Text(null, TextLook.Body, InnerWidth - SlotWidth, ToolLines, Pivot.Left).Get(out JuxFTPTextArea toolNames),
                        Ui.Text(InfoTexts.More, TextLook.Muted, SlotWidth).Named("MoreTools").As(out var moreTools)
                    )
                )
            )
            .At(0f, firstPanel - PanelGap);

        var window = Ui.Box(
            "ZoomInfo",
            Width,
            largeHeight,
            large,
            small,
            print.At(0f, top - Space.Large - printHeight / 2f, -1f),
            energy.At(0f, energy.Transform.LocalPosition.Y, -1f),
            tools.At(0f, tools.Transform.LocalPosition.Y, -1f)
        );
        // Both fillers set up their display from OnStart, so the references have to be in place by
        // then.
        detail.NameLabel = name;
        (detail.HPNameLabel, detail.CurrentHPValueLabel, detail.MaxHPValueLabel) = (hpCaption, current, max);
        (detail.WeaknessNameLabel, detail.WeaknessValueLabel) = (weaknessCaption, weakness);
        (detail.ResistanceNameLabel, detail.ResistanceValueLabel) = (resistanceCaption, resistance);
        (detail.RetreatNameLabel, detail.RetreatValueLabel) = (retreatCaption, retreat);
        (detail.AttachedEnergyNameLabel, detail.AttachedEnergyTotalValueLabel) = (energyCaption, energyTotal);
        (detail.AttachedToolsNameLabel, detail.AttachedToolsValueLabel, detail.AttachedToolsTotalValueLabel) = (
            toolsCaption,
            toolNames,
            toolsTotal
        );
        detail.panels = [energy, tools];
        // Relies on EnergySlot having put a renderer on each slot; the order is that of the row,
        // from Energy0 to Energy4.
        detail.attachedEnergyRenderers = [.. slots.Select(slot => slot.GetComponent<ZoomAttachedEnergyRenderer>()!)];
        (detail.ExtraEnergyDisplay, detail.ExtraToolsDisplay) = (moreEnergy, moreTools);
        (detail.LargeBackgroundFrame, detail.SmallBackgroundFrame, detail.AttachedToolsBackgroundSprite) = (large, small, toolsBackground);
        return window.With(detail).OnLayer(layer).AsTemplate();
    }

    /// <summary>A caption on the left and its value on the right.</summary>
    private static SceneObject Line(string? caption, out JuxFTPTextArea captionLabel, out JuxFTPTextArea value) =>
        Ui.Row(
            Space.Small,
            Ui.Text(caption, TextLook.Caption, CaptionWidth, 1, Pivot.Left).Get(out captionLabel),
            Ui.Text(null, TextLook.Body, ValueWidth, 1, Pivot.Left).Get(out value)
        );

    /// <summary>A line of the card's print, whose value a muted mark stands in for while the card has none of it.</summary>
    private static SceneObject PrintLine(out JuxFTPTextArea captionLabel, out JuxFTPTextArea value)
    {
        // Starts hidden; NoneMark shows it in a late frame once the value's text is empty, so a
        // filler has only to leave the text empty.
        var mark = Ui.Text(InfoTexts.None, TextLook.Muted, ValueWidth, 1, Pivot.Left).Named("None").Inactive();
        var line = Line(null, out captionLabel, out value);
        // The label sits on a child of the piece that the row placed, so the position comes from
        // the parent, and only after Line has built the row.
        mark.Transform.LocalPosition = value.Transform.Parent!.LocalPosition;
        return line.Holding(mark).With(new NoneMark { Value = value, Mark = mark });
    }

    private static SceneObject EnergySlot(int index, out ZoomAttachedEnergyRenderer renderer)
    {
        var picture = new SceneObject("Icon").Scaled(EnergyIconSize, EnergyIconSize).With(out TextureWidget texture, new TextureWidget());
        // Doesn't run on start, as a slot has no card until UpdateAttachedEnergy passes one to the
        // icon renderer.
        picture.With(out AssetBundleTexture bundle, new AssetBundleTexture { Texture = texture, RunOnStart = false });
        picture.With(
            out EnergyIconTextureRenderer icon,
            new EnergyIconTextureRenderer { iconTexture = texture, assetBundleTexture = bundle }
        );
        var slot = Ui.Row(
                0f,
                Ui.Box("IconSlot", SlotWidth / 2f, EnergyIconSize, picture),
                Ui.Text(null, TextLook.Strong, SlotWidth / 2f).Get(out JuxFTPTextArea count)
            )
            .Named($"Energy{index}");
        renderer = new ZoomAttachedEnergyRenderer { IconImage = icon, Label = count };
        return slot.With(renderer);
    }
}
