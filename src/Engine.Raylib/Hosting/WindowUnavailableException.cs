namespace Vantric.Engine.Raylib.Hosting;

/// <summary>The desktop host could not open its window, most often because no display is available.</summary>
public sealed class WindowUnavailableException() : Exception("The window could not be opened: no display is available.");
