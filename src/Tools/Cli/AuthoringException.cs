namespace Tools.Cli;

/// <summary>A command could not do its job because of what it was given: reported as one line, exit code 2.</summary>
public sealed class AuthoringException(string message) : Exception(message);
