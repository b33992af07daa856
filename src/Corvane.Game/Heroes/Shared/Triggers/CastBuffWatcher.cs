namespace Corvane.Game.Heroes;

/// <summary>Fires skills as one buff of the unit comes, stacks and goes.</summary>
public sealed class CastBuffWatcher : Component
{
    /// <summary>The buff watched.</summary>
    [Authored] public string buffId = "ChangeMeee";

    /// <summary>Tried when the unit gets the buff.</summary>
    [Authored] public BaseSkill? skillReceive;

    /// <summary>Tried when it gets it again while it has it.</summary>
    [Authored] public BaseSkill? skillStack;

    /// <summary>Tried when it loses it.</summary>
    [Authored] public BaseSkill? skillRemove;

    private BuffController buffController = null!;

    protected override void Created() => buffController = this.RequirePlugged<BuffController>();

    protected override void Enabled()
    {
        buffController.OnBuffReceive += Received;
        buffController.OnBuffStack += Stacked;
        buffController.OnBuffRemove += Removed;
    }

    protected override void Disabled()
    {
        buffController.OnBuffReceive -= Received;
        buffController.OnBuffStack -= Stacked;
        buffController.OnBuffRemove -= Removed;
    }

    private void Received(BuffBase buff) => Answer(buff, skillReceive);

    private void Stacked(BuffBase buff) => Answer(buff, skillStack);

    private void Removed(BuffBase buff) => Answer(buff, skillRemove);

    private void Answer(BuffBase buff, BaseSkill? skill)
    {
        if (buff.Id == buffId)
        {
            skill.OrNull()?.TrySkill(out _);
        }
    }
}
