namespace Corvane.Game.Run;

/// <summary>For a scene whose node is finished by a button and by nothing else.</summary>
public sealed class CompleteMapProgress : Component
{
    public void CompleteProgress() => MapProgress.Instance.CompleteNode();
}
