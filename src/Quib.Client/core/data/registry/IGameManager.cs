namespace fhw.core.data;

/// <summary>Marks a component of the manager object as one of the managers that the whole client shares.</summary>
public interface IGameManager;
