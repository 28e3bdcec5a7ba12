namespace fhw.core.layout;

/// <summary>A pile whose items swell and rise while they ask for it with a <see cref="SwollenLayoutUtil.SwellChanged"/>.</summary>
public class FisheyeLayoutArea : PileLayoutArea
{
    private SwollenLayoutUtil swelling = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Layout.SetResetRotation(true);
        Layout.SetResetScale(true);
        swelling = new(Layout, fhw.core.util.Direction.Positive);
    }

    protected override void OnFrame() => swelling.Update(Clock.Time);
}
