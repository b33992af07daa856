namespace Corvane.Game.Heroes;

/// <summary>Takes the flakes it knows of along when it is switched off.</summary>
public sealed class CoolboyRemoveSnowflakes : Component
{
    [Authored] public List<CoolboySnowflake> snowflakes = [];

    public void Register(CoolboySnowflake flake) => snowflakes.Add(flake);

    protected override void Disabled()
    {
        foreach (var flake in snowflakes)
        {
            flake.OrNull()?.SceneObject.Destroy();
        }

        snowflakes.Clear();
    }
}
