namespace PawnaraFuzz;

/// <summary>A reader broke a promise it makes without throwing: a wrong result, data that does not survive a save.</summary>
public sealed class FuzzFailure(string message) : Exception(message);
