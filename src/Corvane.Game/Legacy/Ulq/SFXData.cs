namespace Corvane.Game.Legacy.Ulq;

/// <summary>The clips to choose from on one occasion of the older sound table.</summary>
public sealed class SFXData : SoundTableEntry<SoundType>;
