namespace Corvane.Engine;

/// <summary>A number that a text reads from content, and what another form of the same template holds there instead.</summary>
/// <param name="Key">The key whose text it is.</param>
/// <param name="Reading">As written, such as <c>[[unit:Cleave/hit.damage]]</c>.</param>
/// <param name="Written">The number that the text shows.</param>
/// <param name="InForm">The other form's number, or null where that form has no such field.</param>
public readonly record struct TextDrift(string Key, string Language, Origin Origin, string Reading, string Written, string? InForm);
