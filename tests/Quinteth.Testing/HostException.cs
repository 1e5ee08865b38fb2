namespace Quinteth.Testing;

/// <summary>The game did not do what a script needed of it, or logged a fault.</summary>
public class HostException(string message) : Exception(message);
