namespace Merlecraft.Foundation;

/// <summary>Is told whether the network can be reached now.</summary>
public delegate void ConnectionCallback(bool isAvailable);
