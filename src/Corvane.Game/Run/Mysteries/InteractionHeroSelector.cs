namespace Corvane.Game.Run;

/// <summary>The button for the option of one place in the party. Pointing at it picks it, and a click takes it.</summary>
public sealed class InteractionHeroSelector : Component, IPointerEnter, IPointerDown, ISelect
{
    [Authored] public InteractionNodeController owner = null!;
    /// <summary>The place in the party that it speaks for, which the screen gives by the option's place in its list.</summary>
    public int slot;
    [Authored] public Label label = null!;
    [Authored] public Image portrait = null!;
    [Authored] public SceneObject selectionMarker = null!;
    [Authored] public Colour deactivatedTextColor = Colour.White;

    /// <summary>Null when the event has no part for whoever stands there.</summary>
    public InteractionNodeTriggerRework? Option { get; private set; }

    public void Offer(InteractionNodeDataRework mystery)
    {
        var hero = PartyData.Instance.GetHeroInPosition(slot);
        Option = hero.Exists() ? mystery.OptionFor(hero) : null;
        SceneObject.SetActive(Option is not null);
        ShowOption(mystery);
        portrait.Sprite = hero.OrNull()?.Sprite;
    }

    public void ShowOption(InteractionNodeDataRework mystery) =>
        label.Text = Option is null ? "" : ColorManager.ReplaceColorTags(WithRealStakes(Texts.Get(mystery.OptionKey(Option))));

    public void Highlight(bool isChosen)
    {
        selectionMarker.SetActive(isChosen);
        label.Colour = isChosen ? Colour.White : deactivatedTextColor;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (owner.HasPointerMoved)
        {
            OnSelect();
        }
    }

    /// <summary>A click takes the option it lands on, even where the pointer has not moved.</summary>
    public void OnPointerDown(PointerEvent pointer) => OnSelect();

    public void OnSelect() => owner.ChangeOption(this);

    /// <summary>An option's second line says what is at stake, but the tutorial pays the same for all of them.</summary>
    private static string WithRealStakes(string text) =>
        BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial ? $"{text.Split('\n')[0]}\n{Texts.Get("TutorialStakes")}" : text;
}
