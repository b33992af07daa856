namespace Corvane.Game.Core;

/// <summary>Hides its object in the last shop before the boss, where the tree's sleep takes the way on.</summary>
public sealed class XmasButtonHide : Component
{
    protected override void Started()
    {
        if (MapGlobalInfo.IsLayerLast(1))
        {
            SceneObject.SetActive(false);
        }
    }
}
