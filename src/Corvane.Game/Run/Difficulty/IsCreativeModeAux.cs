namespace Corvane.Game.Run;

/// <summary>Creative mode skips payments and level caps. It never applies to a duel.</summary>
public static class IsCreativeModeAux
{
    public static bool IsCreativeMode => !DuelProgressManager.IsGameModeDuel && DifficultyManager.GetModifierStatus(DifficultyModifierOptions.CreativeMode);
}
