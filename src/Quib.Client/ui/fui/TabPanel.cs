/*
 * Setting Show moves the panel in one step, without animation, and needs both children, whose
 * absence FindProblems reports.
 */
namespace fhw.core.fui;

/// <summary>Moves its child "Panel" between the origin and the place of its child "Hidden".</summary>
public sealed class TabPanel : Behaviour, ISelfChecking
{
    public const string PanelPath = "Panel";
    public const string HiddenPath = "Hidden";

    private bool _show;

    [NotCopied]
    public bool Show
    {
        get => _show;
        set
        {
            // _show starts as false, so a first false moves nothing and the panel stays where its
            // template put it.
            if (value == _show)
                return;

            _show = value;
            Transform.Find(PanelPath)!.LocalPosition = value ? Vector3.Zero : Transform.Find(HiddenPath)!.LocalPosition;
        }
    }

    public IEnumerable<string> FindProblems() =>
        new[] { PanelPath, HiddenPath }.Where(path => Transform.Find(path) is null).Select(path => $"it has no child '{path}'");
}
