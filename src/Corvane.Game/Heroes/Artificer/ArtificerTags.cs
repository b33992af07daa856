namespace Corvane.Game.Heroes;

/// <summary>The tags by which the parts of the Artificer's kit find each other.</summary>
public static class ArtificerTags
{
    public const string Artificer = "artificer";
    public const string Turret = "artificerturret";
    public const string Scrap = "artificerscrap";
}
