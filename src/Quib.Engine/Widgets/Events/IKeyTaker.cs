using Quib.Engine.Input;

namespace Quib.Engine.Widgets;

/// <summary>
/// A component of the selected object that keeps some keys to itself while it needs them, as an open list keeps Escape to close
/// itself: a key binding or a screen's own use of that key then lets the stroke pass.
/// </summary>
public interface IKeyTaker
{
    bool Takes(Key key);
}
