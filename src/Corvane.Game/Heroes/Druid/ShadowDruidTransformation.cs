namespace Corvane.Game.Heroes;

/// <summary>Takes the shadow druid through its forms in turn. Each form is a template that brings its own skills.</summary>
public sealed class ShadowDruidTransformation : Component
{
    private const float SecondsPerForm = 7f;

    /// <summary>The forms, in order.</summary>
    [Authored] public List<SceneObject> TransformationPackages = [];

    protected override void Started() => StartRoutine(Cycle());

    private IEnumerator<Wait> Cycle()
    {
        var skillController = this.RequirePlugged<SkillController>();
        for (int index = 0; TransformationPackages.Count > 0; index = (index + 1) % TransformationPackages.Count)
        {
            skillController.RemoveAllSkills();
            var package = World.Spawn(TransformationPackages[index], skillController.SceneObject);
            package.SetActive(true);
            yield return Wait.Seconds(SecondsPerForm);
            package.Destroy();
        }
    }
}
