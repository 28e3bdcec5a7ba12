namespace fhw.core.keshServer;

/// <summary>Tells the player why the session ended.</summary>
public sealed class DisconnectAlert(KeshSession.DisconnectReasons reason, LocalizedString? confirm = null)
    : Alert(new(ConnectionTexts.DisconnectedPrefix + EnumUtil.GetName(reason)), confirm ?? new(ConnectionTexts.Confirm));
