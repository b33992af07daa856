namespace Corvane.Engine;

/// <summary>The driver was asked to do something that a person could not, or waited in vain.</summary>
public sealed class DriverException(string message) : Exception(message);
