namespace Corvane.Game.Legacy;

/// <summary>A party slot as the older shop window keeps it.</summary>
public sealed class HeroData(Hero? hero = null)
{
    /// <summary>The copy starts without items.</summary>
    public HeroData(HeroData other)
        : this(other.Hero) =>
        (Level, MaxLevel, Tokens, TokensPerLevel) = (other.Level, other.MaxLevel, other.Tokens, other.TokensPerLevel);

    public Hero? Hero { get; set; } = hero;

    public int Level { get; set; } = 1;

    public int MaxLevel { get; set; } = 3;

    public int Tokens { get; set; }

    public int TokensPerLevel { get; set; } = 5;

    public List<ItemData> Items { get; } = [];

    public bool IsValid() => Hero is not null;

    public void Clear() => (Hero, Tokens) = (null, 0);
}
