namespace Game.Desktop;

/// <summary>A command line the game cannot run with; the message tells the user why.</summary>
public sealed class ProgramOptionsException(string message) : Exception(message);
