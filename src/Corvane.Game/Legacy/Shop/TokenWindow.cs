/*
 * Keeps the list of token stacks and spawns their displays. AddToken raises the stack already
 * listed for a synergy or has CreateDisplay make one, and a stack that runs out takes itself off
 * the list through RemoveDisplay.
 */
namespace Corvane.Game.Legacy;

/// <summary>The older shop window's tokens: one stack for each synergy, made when its first token comes.</summary>
public sealed class TokenWindow : Component
{
    [Authored] public SceneObject container = null!;
    [Authored] public TokenDisplay tokenDisplayTemplate = null!;
    [Authored] public DraggerContainer? Dragger;
    [Authored] public ShopTooltip? Tooltip;

    public List<TokenDisplay> tokenDisplays { get; } = [];

    public void AddToken(SynergyData synergy, int amount)
    {
        if (tokenDisplays.Find(stack => stack.Synergy == synergy) is { } existing)
        {
            existing.AddTokens(amount);
        }
        else
        {
            CreateDisplay(synergy, amount);
        }
    }

    /// <summary>A token of each of the hero's synergies.</summary>
    public void ScavengeTokens(Hero hero)
    {
        foreach (var synergy in hero.HeroSynergies)
        {
            AddToken(synergy, 1);
        }
    }

    public void ScavengeTokens(HeroData record)
    {
        if (record.Hero is { } hero)
        {
            ScavengeTokens(hero);
        }
    }

    /// <summary>
    /// Does not look for an existing stack; AddToken does that first, which keeps one stack to a
    /// synergy.
    /// </summary>
    public TokenDisplay CreateDisplay(SynergyData synergy, int amount)
    {
        var stack = World.Spawn(tokenDisplayTemplate, container);
        stack.SetUp(synergy, this, amount);
        // SetUp sets the first count directly. Later changes arrive only through this
        // subscription, without which adding or removing tokens would have no effect.
        stack.CountChange += stack.UpdateCounter;
        tokenDisplays.Add(stack);
        return stack;
    }

    public void RemoveDisplay(TokenDisplay display) => tokenDisplays.Remove(display);
}
