namespace Corvane.Game.Screens;

/// <summary>Dims its image when what it shows is still locked.</summary>
public sealed class ChangeColorLocked : Component
{
    /// <summary>The colour while locked.</summary>
    [Authored] public Colour colorLocked = Colour.White;

    public void SetLocked() => Require<Image>().Colour = colorLocked;
}
