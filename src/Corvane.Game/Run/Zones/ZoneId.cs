namespace Corvane.Game.Run;

/// <summary>Saved by number, and by name where it keys a table.</summary>
public enum ZoneId
{
    Noone,
    Forest,
    Frost,
    Deep,
    Koiland,
    Dreek,
    Halloween,
}
