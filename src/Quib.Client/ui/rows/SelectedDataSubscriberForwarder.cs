namespace jux.code.jux.gameModules.common;

/// <summary>Tells the rows below it which of them is selected.</summary>
public sealed class SelectedDataSubscriberForwarder : SubscriberForwarder<SelectedData>;
