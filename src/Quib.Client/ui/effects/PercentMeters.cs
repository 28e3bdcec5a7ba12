namespace jux.ui;

/// <summary>Shows a share from 0 to 1.</summary>
public interface IPercentMeter
{
    float Percent { get; set; }
}

/// <summary>A meter that tells the objects below it when its share changes.</summary>
public class BasePercentMeterView : Behaviour, IPercentMeter
{
    public const string ChangedMessage = "OnPercentChanged";

    private float percent = float.NaN;

    [NotCopied]
    public virtual float Percent
    {
        get => percent;
        set
        {
            if (value is < 0f or > 1f)
                Log.Error($"A meter cannot show {value}: it runs from 0 to 1.");
            if (Scalar.Clamp01(value) != percent)
                onPercentChange(percent = Scalar.Clamp01(value));
        }
    }

    protected virtual void onPercentChange(float share) => SceneObject.BroadcastMessage(ChangedMessage);
}

/// <summary>A needle that turns between two angles.</summary>
public sealed class RotationalPercentMeterView : BasePercentMeterView
{
    [Authored]
    public float MinPercentRotation = 143f;

    [Authored]
    public float MaxPercentRotation;

    [Authored]
    public Axis RotationAxis = Axis.Z;

    protected override void onPercentChange(float share) =>
        Transform.LocalEulerAngles = Transform.LocalEulerAngles.SetAxis(
            RotationAxis,
            float.Lerp(MinPercentRotation, MaxPercentRotation, share)
        );
}

/// <summary>A meter that drives a value of its mesh's material.</summary>
public sealed class TexturePercentMeterView : BasePercentMeterView
{
    protected override void onPercentChange(float share) => RequireComponent<MeshRenderer>().Material.SetFloat(ShaderProperty.Alpha, share);
}
