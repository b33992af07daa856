namespace Corvane.Game.Screens;

/// <summary>A hero's roles, which the side panel shows as chips.</summary>
public sealed class TooltipTags : Component, IChecked
{
    [Authored] public List<TooltipTagsAux> Tags = [];
    [Authored] public List<TooltipTagsAux> FavoriteAttributes = [];

    public IEnumerable<string> TextKeys => Tags.SelectMany(group => group.Values).Select(tag => $"Tag_{tag.ToLowerInvariant()}");

    public void Check(ContentCheck check) => TextKeys.ToList().ForEach(check.NeedsText);
}

/// <summary>One group of tags.</summary>
public sealed class TooltipTagsAux
{
    public List<string> Values = [];
}
