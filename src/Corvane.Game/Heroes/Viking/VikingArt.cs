/*
 * Runs one endless routine that looks for a boulder around this object, then waits while Carve
 * works on it, so two carvings never overlap. A finished carving casts the follow-up skill, swaps
 * the sprite and marks the boulder perfect, which keeps later searches from choosing it again. The
 * casting bar, the follow-up skill and the statue sprite are optional.
 */
namespace Corvane.Game.Heroes;

/// <summary>Carves the nearest rough boulder within reach into a statue, if the boulder stays put for the whole carving.</summary>
public sealed class VikingArt : Component
{
    private const float Reach = 2f;
    private const float CarvingSeconds = 2f;
    private const float SecondsBetweenSearches = 1f;

    [Authored] public Sprite? statueSprite;

    /// <summary>Cast when a statue is done.</summary>
    [Authored] public BaseSkill? nextSkill;

    private CastingBar? castingBar;

    protected override void Created() => castingBar = this.GetComponentPlugged<CastingBar>();

    protected override void Started() => StartRoutine(Searching());

    private IEnumerator<Wait> Searching()
    {
        while (true)
        {
            yield return Wait.Seconds(SecondsBetweenSearches);
            if (NearestRoughBoulder() is { } boulder)
            {
                yield return Wait.For(Carve(boulder));
            }
        }
    }

    private IEnumerator<Wait> Carve(CyclopsBoulderController boulder)
    {
        // The end is fixed up front, so progress follows game time, not the number of frames.
        float deadline = Time.Now + CarvingSeconds;
        while (Time.Now < deadline)
        {
            // Checked each frame, since the boulder may vanish, be grabbed or be made perfect by
            // something else while the routine waits. Distance is measured only in the search.
            if (!boulder.Exists() || boulder.IsGrabbed || boulder.IsPerfect)
            {
                castingBar.OrNull()?.SetValue(0);
                yield break;
            }

            // With 0.5 of the 2 seconds left, the bar shows 1 - 0.25 = 0.75.
            castingBar.OrNull()?.SetValue(1 - ((deadline - Time.Now) / CarvingSeconds));
            yield return Wait.Frame;
        }

        // The boulder can also disappear during the last frame's wait, after the check in the
        // loop.
        if (boulder.Exists())
        {
            nextSkill.OrNull()?.TrySkill(out _);
            if (boulder.SpriteRenderer.Exists() && statueSprite is not null)
            {
                boulder.SpriteRenderer.Sprite = statueSprite;
            }

            boulder.IsPerfect = true;
        }

        castingBar.OrNull()?.SetValue(0);
    }

    private CyclopsBoulderController? NearestRoughBoulder()
    {
        // Searched every second all fight long, so without a list of its own; the first of the nearest wins.
        var here = Transform.Position;
        using var found = TargetSearch.Entities(here, Reach, TeamFilter.Everyone);
        CyclopsBoulderController? nearest = null;
        float nearestDistance = 0f;
        bool isAny = false;
        foreach (var entity in found.Items)
        {
            // The two types form one pattern, so the tag and state tests apply to projectiles and
            // skills alike.
            if (entity.Type is EntityType.Projectile or EntityType.Skill && entity.IsOfTag(UnitTags.Boulder)
                && entity.Get<CyclopsBoulderController>() is { } boulder && boulder.Exists() && !boulder.IsFragile && !boulder.IsPerfect && !boulder.IsGrabbed)
            {
                float distance = Vector2.Distance(boulder.Transform.Position, here);
                // The flag lets the first match in, as no distance is below the starting 0.
                if (!isAny || distance < nearestDistance)
                {
                    (nearest, nearestDistance, isAny) = (boulder, distance, true);
                }
            }
        }

        return nearest;
    }
}
