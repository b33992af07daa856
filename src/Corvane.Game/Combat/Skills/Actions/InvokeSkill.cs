namespace Corvane.Game.Combat;

/// <summary>Places an entity of the unit's side somewhere in the arena.</summary>
public abstract class InvokeSkill : ActionSkill
{
    /// <summary>What is placed.</summary>
    [Authored] public EntityController spawnedEntity = null!;

    protected void Invoke(Vector2 place, Vector2 facing)
    {
        var spawned = World.Spawn(spawnedEntity, place);
        spawned.LinkTeam(entity);
        spawned.SceneObject.SetActive(true);
        graphicsContainer.OrNull()?.LookAt(facing, force: false);
    }
}
