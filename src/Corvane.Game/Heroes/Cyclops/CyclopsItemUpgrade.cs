namespace Corvane.Game.Heroes;

/// <summary>Lets a hero work on its items as a fight begins.</summary>
public abstract class CyclopsItemUpgrade : Component
{
    public abstract void Activate();
}
