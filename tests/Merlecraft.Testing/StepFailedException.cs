namespace Merlecraft.Testing;

/// <summary>A step or a check of a test did not come out as it had to.</summary>
public sealed class StepFailedException(string message) : Exception(message);
