namespace Corvane.Game.Core;

/// <summary>A party hat that picks one of its looks when it appears.</summary>
public sealed class BirthdayHatController : Component
{
    [Authored] public List<Sprite> hats = [];

    protected override void Started()
    {
        var hat = hats.Random();
        if (Get<SpriteView>() is { } view)
        {
            view.Sprite = hat;
        }
        else if (Get<Image>() is { } image)
        {
            image.Sprite = hat;
        }
    }
}
