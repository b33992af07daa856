namespace Corvane.Engine;

/// <summary>Effects on the sprite or image of its object, and on any other that refers to it. Zero is "off" for each.</summary>
public sealed class MaterialValues : Component
{
    /// <summary>Light added to the picture: 1 is half way to <see cref="GlowColour"/>, 10 nearly all of it.</summary>
    [Authored]
    public float Glow { get; set; }

    [Authored]
    public Colour GlowColour { get; set; } = Colour.White;

    /// <summary>The opacity of a rim around the picture's shape.</summary>
    [Authored]
    public float OutlineAlpha { get; set; }

    [Authored]
    public Colour OutlineColour { get; set; } = Colour.White;

    /// <summary>How far the picture has dissolved, 0 to 1.</summary>
    [Authored]
    public float FadeAmount { get; set; }

    /// <summary>The part cut off on the right, 0 to 1.</summary>
    [Authored]
    public float ClipUvRight { get; set; }

    /// <summary>How far the picture ripples from side to side; 15 is 3% of its width.</summary>
    [Authored]
    public float WaveStrength { get; set; }

    /// <summary>How fast the picture trembles; 1 is about four times a second.</summary>
    [Authored]
    public float ShakeUvSpeed { get; set; }

    /// <summary>Where a band of light is on its way across the picture, 0 to 1.</summary>
    [Authored]
    public float ShineLocation { get; set; }

    /// <summary>How far the picture is whited out by a hit, 0 to 1.</summary>
    [Authored]
    public float Flash { get; set; }

    internal bool IsShining => ShineLocation is > 0 and < 0.995f;

    internal bool HasEffect =>
        Glow > 0 || OutlineAlpha > 0 || FadeAmount > 0 || ClipUvRight > 0 || WaveStrength != 0 || ShakeUvSpeed != 0 || Flash > 0 || IsShining;

    public float Get(string name) => name switch
    {
        "_Glow" => Glow,
        "_OutlineAlpha" => OutlineAlpha,
        "_FadeAmount" => FadeAmount,
        "_ClipUvRight" => ClipUvRight,
        "_WaveStrength" => WaveStrength,
        "_ShakeUvSpeed" => ShakeUvSpeed,
        "_ShineLocation" => ShineLocation,
        "_Flash" => Flash,
        _ => throw Unknown(name),
    };

    public void Set(string name, float value) => _ = name switch
    {
        "_Glow" => Glow = value,
        "_OutlineAlpha" => OutlineAlpha = value,
        "_FadeAmount" => FadeAmount = value,
        "_ClipUvRight" => ClipUvRight = value,
        "_WaveStrength" => WaveStrength = value,
        "_ShakeUvSpeed" => ShakeUvSpeed = value,
        "_ShineLocation" => ShineLocation = value,
        "_Flash" => Flash = value,
        _ => throw Unknown(name),
    };

    private static ArgumentException Unknown(string name) => new($"There is no material value called {name}.", nameof(name));
}
