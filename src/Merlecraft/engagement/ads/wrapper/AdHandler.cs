namespace Corvid;

/// <summary>Is told which ad something has happened to.</summary>
public delegate void AdHandler(string? adUnitId, string? networkName, string? creativeId, string? networkPlacement);
