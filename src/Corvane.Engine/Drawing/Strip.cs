namespace Corvane.Engine;

/// <summary>A column or a row of a picture: where it lies along its axis, and in the texture.</summary>
internal readonly record struct Strip(float From, float To, float FromUv, float ToUv);
