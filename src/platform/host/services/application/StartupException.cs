namespace Host;

/// <summary>A reason why a game cannot start, worded for the person who tried to start it.</summary>
public sealed class StartupException(string message) : Exception(message);
