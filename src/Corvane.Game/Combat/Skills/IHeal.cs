namespace Corvane.Game.Combat;

/// <summary>Something whose healing can be made stronger or weaker.</summary>
public interface IHeal
{
    void MultiplyHeal(float modifier);
}
