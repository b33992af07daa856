/*
 * Collects the sources through Stack, and each call of ApplyDamage works out every share anew,
 * credits it to the source's party slot and lands the sum as one hit. Shares follow a source's
 * attributes while it exists, and its snapshot from death afterwards. Dispose ends the
 * subscriptions that take those snapshots.
 */
namespace Corvane.Game.Heroes;

/// <summary>Adds up damage over time from several sources, each counted once and credited for its own share.</summary>
public sealed class DoTStackerOperator : IDisposable
{
    private readonly List<DoTStackerEntry> entries = [];

    /// <summary>Only the first percentage of each counts. An attribute that a source lacks adds nothing.</summary>
    public List<AttributeScale> KeyScales { get; init; } = [];

    public Health? TargetHealth { get; set; }

    /// <summary>The side that is credited.</summary>
    public int Team { get; set; }

    public bool IsLethal { get; set; } = true;

    public Colour ColorOverride { get; set; } = new(1f, 0f, 0f, 1f);

    public void Stack(DoTStackerEntry entry)
    {
        // A party slot identifies the source; at -1 its attribute controller does, and must still
        // exist. A second entry for slot 2 is dropped even if its BaseDamage is higher.
        bool isNew = entry.OriginalTeamPosition != -1
            ? !entries.Exists(known => known.OriginalTeamPosition == entry.OriginalTeamPosition)
            : entry.AttributeController.Exists() && !entries.Exists(known => known.AttributeController == entry.AttributeController);
        if (isNew)
        {
            entries.Add(entry);
        }
    }

    /// <summary>
    /// Both operators then hold the same entry objects, so disposing either stops the snapshots for
    /// both.
    /// </summary>
    public void Stack(DoTStackerOperator other) => other.entries.ForEach(Stack);

    public float GetAccumulatedDamage() => entries.Sum(CalculateDamage);

    public void ApplyDamage()
    {
        if (!TargetHealth.Exists())
        {
            return;
        }

        float sum = 0f;
        foreach (var entry in entries)
        {
            float damage = CalculateDamage(entry);
            ProgressManager.Instance.OrNull()?.DamageDeltAddValue(entry.OriginalTeamPosition, Team, damage);
            sum += damage;
        }

        // No owner is set here, as the loop has already credited each slot.
        var hit = DamagePayload.Lend(sum);
        (hit.IsLethal, hit.ColorOverride) = (IsLethal, ColorOverride);
        TargetHealth.TakeDamage(hit);
        AchievementManager.OnDamageDealt?.Invoke(sum);
    }

    public void Dispose() => entries.ForEach(entry => entry.Dispose());

    private float CalculateDamage(DoTStackerEntry entry)
    {
        var damage = new AttributeValue(entry.BaseDamage, 0f);
        var attributes = entry.GetAttributes();
        foreach (var scale in KeyScales)
        {
            // An attribute of 20 at a scale of 50 adds 20 * 50 / 100 = 10.
            damage += (attributes.Find(pair => pair.Key == scale.Type)?.Value ?? default) * scale.Scale[0] / 100f;
        }

        return damage.Value;
    }
}
