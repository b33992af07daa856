namespace Corvane.Game.Saves;

/// <summary>The queue of unlocks waiting to be shown.</summary>
public sealed class RewardManager : MonoSingleton<RewardManager>
{
    private readonly Queue<Asset> rewards = [];

    public void AddRewardSkin(SkinData skin) => rewards.Enqueue(skin);

    public void AddRewardIcon(int index) => rewards.Enqueue(SkinManager.GetIcon(index));

    public void AddRewardBorder(int index) => rewards.Enqueue(SkinManager.GetBorder(index));
}
