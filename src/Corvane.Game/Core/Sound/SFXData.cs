namespace Corvane.Game.Core;

/// <summary>The clips to choose from on one occasion.</summary>
public sealed class SFXData : SoundTableEntry<SoundType>;
