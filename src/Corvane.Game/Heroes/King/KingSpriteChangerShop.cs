namespace Corvane.Game.Heroes;

/// <summary>Keeps the king's picture in the shop up to date, in the coat he fights in while the winter feast is on.</summary>
public sealed class KingSpriteChangerShop : Component
{
    /// <summary>The king's coat for the winter feast. Without one, his portrait stays as it is.</summary>
    [Authored] public Sprite? xmasSkin;

    private TooltipAttributeOperator Operator => this.RequirePlugged<TooltipAttributeOperator>();

    public void Trigger() => Operator.CurrentPartyHero.OrNull()?.RefreshImage();

    /// <summary>What his record gives as his portrait, for the shop's cells and every card that shows him.</summary>
    public Sprite? Dress(Sprite? portrait) =>
        xmasSkin is { } coat && DifficultyManager.GetModifierStatus(DifficultyModifierOptions.XmasEvent) ? coat : portrait;

    protected override void Started()
    {
        Trigger();
        Operator.OnPartyHeroChange += cell => cell.RefreshImage();
    }
}
