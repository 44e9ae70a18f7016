namespace Veldrin.Server;

/// <summary>The server cannot start. The message is one line, meant for the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
