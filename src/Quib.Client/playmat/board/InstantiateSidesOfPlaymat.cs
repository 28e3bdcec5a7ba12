namespace jux.playmat;

/// <summary>
/// Adds the two pieces of ground beside the mat when the match starts; on an iPhone, whose screen has no room, only when told to.
/// </summary>
public sealed class InstantiateSidesOfPlaymat : Behaviour
{
    [Authored(Optional = true)]
    public bool alwaysDisplay;

    protected override void OnStart()
    {
        if (Device.Platform == PlatformKind.IOS && !alwaysDisplay)
            return;

        foreach (var path in (ReadOnlySpan<string>)[PlaymatSides.LeftPath, PlaymatSides.RightPath])
        {
            var side = Resources.Load<SceneObject>(path) ?? throw new InvalidOperationException($"The side of the board {path} is missing");
            side.Instantiate().Transform.SetParent(Transform, keepWorldPose: true);
        }
    }
}
