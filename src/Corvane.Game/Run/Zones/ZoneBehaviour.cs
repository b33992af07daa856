namespace Corvane.Game.Run;

/// <summary>One zone's card on the <see cref="WorldManager"/>'s screen.</summary>
public sealed class ZoneBehaviour : Component
{
    [Authored] public SceneObject lockSprite = null!;
    [Authored] public SceneObject selectionArrow = null!;
    [Authored] public SceneObject victoryCrown = null!;
    [Authored] public ZoneData Data = null!;

    public ZoneStates ZoneState { get; private set; }

    public void SetState(ZoneStates state)
    {
        ZoneState = state;
        DeselectZone();
        victoryCrown.SetActive(state == ZoneStates.Beaten);
        lockSprite.SetActive(state == ZoneStates.Locked);
    }

    public void SelectZone()
    {
        if (ZoneState == ZoneStates.Locked)
        {
            AudioMenuOpener.Play(SoundType.Error);
            return;
        }

        GetInChildren<AlertIconEntity>()?.AlertRemover();
        selectionArrow.SetActive(true);
        GetInParents<WorldManager>()!.SetActiveZone(this);
        SelectContinueButton();
    }

    public void DeselectZone() => selectionArrow.SetActive(false);

    /// <summary>
    /// Once the press that chose the zone has been dealt with. The arrows that step from zone to zone also move the
    /// focus about the screen, unless the step has already moved it: then the way on stays focused.
    /// </summary>
    public void SelectContinueButton() => StartRoutine(ShopEffects.AtEndOfFrame(() => ContinueGame.ContinueButton.OrNull()?.Select()));

    protected override void Started() => SetState(ZonesManager.Instance.GetZoneStatus(Data));
}
