namespace Engine.Desktop;

/// <summary>No window could be opened: there is no display, or it offers no usable OpenGL.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
