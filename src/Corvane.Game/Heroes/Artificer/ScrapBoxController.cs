namespace Corvane.Game.Heroes;

/// <summary>A crate that opens once allies have stood by it long enough, and gives every Artificer of its side armour.</summary>
public sealed class ScrapBoxController : UnitComponent
{
    private const float Reach = 1.5f;
    private const float WholeArena = 30f;
    private const float ArmorInside = 2f;

    /// <summary>Played on the crate as it opens.</summary>
    [Authored] public EffectBase? fXEffect;

    /// <summary>Seconds of company it needs in all; stepping away loses nothing.</summary>
    [Authored] public float timerNeeded = 4f;

    private CastingBar castingBar = null!;
    private float timerAux;
    private bool complete;

    protected override void Created()
    {
        base.Created();
        castingBar = this.RequirePlugged<CastingBar>();
    }

    protected override void FrameStep()
    {
        if (complete || !HasCompany())
        {
            return;
        }

        timerAux += Time.Delta;
        castingBar.SetValue(MathF.Min(timerAux / timerNeeded, 1f));
        if (timerAux >= timerNeeded)
        {
            Open();
        }
    }

    private bool HasCompany()
    {
        using var allies = TargetSearch.Units(Transform.Position, Reach, TeamFilter.AlliesOf(entity));
        allies.DropTagged(UnitTags.Pet);
        return !allies.IsEmpty;
    }

    private void Open()
    {
        complete = true;
        castingBar.SetColor(MeterColours.Complete);
        using var allies = TargetSearch.Units(Transform.Position, WholeArena, TeamFilter.AlliesOf(entity), isGlobal: true);
        foreach (var ally in allies)
        {
            if (ally.IsOfTag(ArtificerTags.Artificer))
            {
                ally.Get<AttributeController>()?.AddAttributeValue(AttributeConstants.Armor, ArmorInside);
            }
        }

        this.GetComponentPlugged<FadeAndDie>()?.Activate();
        fXEffect.OrNull()?.Activate(entity, entity, SceneObject);
    }
}
