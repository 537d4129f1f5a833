namespace Merlecraft.Testing;

/// <summary>What one tick cost the main thread, drawing and presenting included.</summary>
public readonly record struct Frame(double Milliseconds, long AllocatedBytes, bool WasDrawn);
