namespace Corvane.Engine;

/// <summary>Children from left to right.</summary>
public sealed class Row() : LineLayout(mainAxis: 0);
