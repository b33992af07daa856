namespace Corvane.Engine;

/// <summary>A settings file cannot be used. The message is one line, fit to show to the player.</summary>
public sealed class SettingsException(string message) : Exception(message);
