namespace Corvane.Game.Heroes;

/// <summary>Gives each lich the next of six masks, so that liches hatched one after another never look alike.</summary>
public sealed class LichSkinMasks : Component
{
    public const string MasksBaseID = "mask_";
    public const int MaskCount = 6;

    [Authored] public SkinSimpleReplacer? skinSimpleReplacer;

    public static int NextMask { get; private set; }

    public static bool Init { get; private set; }

    protected override void Started()
    {
        if (!Init)
        {
            NextMask = Rng.Int(0, MaskCount);
            Init = true;
        }

        NextMask = (NextMask + 1) % MaskCount;
        skinSimpleReplacer.OrNull()?.ReplaceSkin(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", MasksBaseID, NextMask));
    }
}
