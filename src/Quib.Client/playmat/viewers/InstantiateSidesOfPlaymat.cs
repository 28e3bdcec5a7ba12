namespace jux.playmat;

/// <summary>Adds the two decorative side pieces of the board when the match starts; on a phone only when told to.</summary>
public sealed class InstantiateSidesOfPlaymat : Behaviour
{
    public const string LeftSide = "playmat/sides/Left";
    public const string RightSide = "playmat/sides/Right";

    [Authored]
    public bool alwaysDisplay;

    protected override void OnStart()
    {
        if (Device.Platform == PlatformKind.IOS && !alwaysDisplay)
            return;

        foreach (var path in new[] { LeftSide, RightSide })
        {
            var side = Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"The board side {path} is missing");
            side.Instantiate().Transform.SetParent(Transform, keepWorldPose: true);
        }
    }
}
