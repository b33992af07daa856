namespace Corvane.Game.Screens;

// What the overlay shows above its mask: the lifted elements, the hands on them, and a balloon that keeps out of their way.
public sealed partial class TutorialManager
{
    private const float SmallestHostScale = 0.1f;

    /// <summary>Holds the lifted elements, in front of the mask.</summary>
    [Authored] public SceneObject tutorialParent = null!;

    /// <summary>The pointing hand.</summary>
    [Authored] public SceneObject? handTemplate;

    /// <summary>Lifted with a hand at the start, for trying an overlay out.</summary>
    [Authored] public SceneObject? DebugObject;

    /// <summary>Lifted without a hand at the start.</summary>
    [Authored] public List<SceneObject> Targets = [];

    /// <summary>Where the balloon may stand. It takes the first spot at which it hides nothing that is lifted.</summary>
    [Authored] public List<Vector2> balloonSpots = [];

    private readonly Dictionary<SceneObject, TutorialData> trackedObjects = [];
    private readonly List<SceneObject> hands = [];

    public void AddToTutorial(ISceneNode obj, bool instantiateHand)
    {
        var element = obj.SceneObject;
        if (trackedObjects.ContainsKey(element))
        {
            return;
        }

        UiLayout.Flush();
        trackedObjects[element] = new TutorialData(element.Rect, tutorialParent);
        if (instantiateHand)
        {
            PointAt(element);
        }
    }

    /// <summary>Puts a hand on a lifted element, or on a part of one.</summary>
    public void PointAt(ISceneNode element)
    {
        if (handTemplate.Exists())
        {
            var hand = World.Spawn(handTemplate, element.SceneObject);
            hand.Transform.Scale /= Vector2.Max(element.SceneObject.Transform.Scale, new Vector2(SmallestHostScale));
            hands.Add(hand);
        }
    }

    private void LiftTargets()
    {
        if (DebugObject.Exists())
        {
            AddToTutorial(DebugObject, instantiateHand: true);
        }

        foreach (var target in Targets.Existing())
        {
            AddToTutorial(target, instantiateHand: false);
        }
    }

    private void PlaceBalloon()
    {
        foreach (var spot in balloonSpots)
        {
            textBG.Rect.AnchoredPosition = spot;
            if (!trackedObjects.Keys.Existing().Any(lifted => lifted.Rect.WorldBounds.Intersection(textBG.Rect.WorldBounds).Size is { X: > 0f, Y: > 0f }))
            {
                return;
            }
        }
    }

    /// <summary>The first control that was lifted; or, where that is a whole panel, the control in it that a hand points at.</summary>
    private void FocusLiftedElement() =>
        trackedObjects.Keys.Concat(hands.Existing().Select(hand => hand.Parent!)).Existing()
            .Select(element => element.Get<Selectable>())
            .FirstOrDefault(control => control.Exists() && control.IsUsable)
            ?.Select();

    private void PutEverythingBack()
    {
        foreach (var hand in hands.Existing())
        {
            hand.Destroy();
        }

        foreach (var lifted in trackedObjects.Values)
        {
            lifted.PutBack();
        }

        hands.Clear();
        trackedObjects.Clear();
    }
}
