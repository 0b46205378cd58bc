namespace Vantric.Engine;

/// <summary>A recording's bytes are not what its format says they must be; the message says what is wrong, in the user's words.</summary>
public sealed class RecordingDamagedException(string message) : Exception(message);
