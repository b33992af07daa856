/*
 * Add and Remove only edit the static list of pupils; a caller then uses CallUpdate, which starts
 * one routine on the live instance. A frame later that routine picks the pupil with the highest
 * CurrentInt, gives it GainStatus and gives the others LoseStatus. Created replaces the list, so
 * pupils added before it are forgotten.
 */
namespace Corvane.Game.Fights;

/// <summary>Keeps the fight's pupils of the five-headed one, and names their star one frame after any change.</summary>
public sealed class MythicFiveHeadController : Component
{
    public static List<MythicFiveHeadBuff> allPupils { get; private set; } = [];

    public static bool updating { get; private set; }

    public static MythicFiveHeadController? Instance { get; private set; }

    public static void Add(MythicFiveHeadBuff pupil) => allPupils.Add(pupil);

    public static void Remove(MythicFiveHeadBuff pupil) => allPupils.Remove(pupil);

    /// <summary>Any number of calls in a frame make one update.</summary>
    public static void CallUpdate()
    {
        if (updating || !Instance.Exists())
        {
            return;
        }

        updating = true;
        Instance.StartRoutine(Instance.UpdateStar());
    }

    protected override void Created()
    {
        Instance = this;
        allPupils = [];
        updating = false;
    }

    private IEnumerator<Wait> UpdateStar()
    {
        yield return Wait.Frame;
        // Cleared before the statuses are handed out, so a change they cause can ask for a further
        // update.
        updating = false;
        if (allPupils.Count == 0)
        {
            yield break;
        }

        // Only a strictly higher value takes the place, so ties go to the earlier pupil: with 3, 7
        // and 7 the second is the star and gains from 17, while the others lose by 7.
        var star = allPupils[0];
        float total = 0f;
        foreach (var pupil in allPupils)
        {
            total += pupil.CurrentInt;
            if (pupil.CurrentInt > star.CurrentInt)
            {
                star = pupil;
            }
        }

        float best = star.CurrentInt;
        // Walks a copy, because a status call that added or removed a pupil would otherwise break
        // the loop.
        foreach (var pupil in allPupils.ToList())
        {
            if (pupil == star)
            {
                pupil.GainStatus(total);
            }
            else
            {
                pupil.LoseStatus(best);
            }
        }
    }
}
