namespace Corvane.Engine;

/// <summary>Another process holds the data folder, most likely another copy of the game. The message is meant for the player.</summary>
public sealed class DataFolderInUseException(string message, Exception inner) : IOException(message, inner);
