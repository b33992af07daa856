using SDL;

namespace Corvane.Platform;

/// <summary>The machine lacks something the game cannot run without. The message is meant for the player.</summary>
internal sealed class PlatformException(string problem) : Exception($"{problem}: {SDL3.SDL_GetError()}");
