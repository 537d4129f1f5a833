namespace Vantel.ObjectsManager;

/// <summary>What a cache hands to its users.</summary>
public class ObjectBaseData;
