namespace Corvane.Game.Saves;

/// <summary>How the local stand-in for the game services behaves; for trying the game under bad conditions.</summary>
public sealed record ServiceSettings
{
    /// <summary>Off, the sign-in is cancelled and the game runs offline.</summary>
    public bool SignsIn { get; init; } = true;

    /// <summary>On, every request after the sign-in is answered with an error.</summary>
    public bool Fails { get; init; }

    /// <summary>The longest <see cref="Delay"/> that the settings accept.</summary>
    public const float LongestDelay = 60;

    /// <summary>Real seconds until a request is answered.</summary>
    public float Delay { get; init; }

    /// <summary>The signed-in player's name; left empty, the player goes by the game's own default name, in the player's language.</summary>
    public string PlayerName { get; init; } = "";
}
