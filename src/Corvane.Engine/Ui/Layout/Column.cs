namespace Corvane.Engine;

/// <summary>Children from top to bottom.</summary>
public sealed class Column() : LineLayout(mainAxis: 1);
