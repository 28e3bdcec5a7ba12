namespace Quib.Engine.Windowing;

/// <summary>There is nothing to draw on or with. The message is one sentence for the player.</summary>
public sealed class DisplayException(string message) : Exception(message);
