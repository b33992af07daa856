/*
 * Fills the trophy labels from the counts held by DuelServerComs, once at start and again when
 * Connected is announced while the component is enabled.
 */
namespace Corvane.Game.Duels;

/// <summary>The player's won runs in each rank as the duel service counts them; a rank without one is shown faded.</summary>
public sealed class DuelTrophies : Component
{
    private const float FadedAlpha = 0.5f;

    /// <summary>Each inside a parent with the trophy's image.</summary>
    [Authored] public Label goldTrophyText = null!;
    [Authored] public Label silverTrophyText = null!;
    [Authored] public Label bronzeTrophyText = null!;

    public void UpdateTrophies()
    {
        // With no wins in any rank the plates stay as the scene has them, neither activated nor
        // faded.
        if (DuelServerComs.TrophyGold + DuelServerComs.TrophySilver + DuelServerComs.TrophyBronze == 0)
        {
            return;
        }

        SetTrophy(goldTrophyText, DuelServerComs.TrophyGold);
        SetTrophy(silverTrophyText, DuelServerComs.TrophySilver);
        SetTrophy(bronzeTrophyText, DuelServerComs.TrophyBronze);
    }

    public static void SetTrophy(Label text, int value)
    {
        // The label needs a parent, which is activated; with 0 wins its number is blank and the
        // parent's image, if any, fades.
        SceneObject plate = text.SceneObject.Parent!;
        plate.SetActive(true);
        text.Text = value > 0 ? $"{value}" : "";
        if (value == 0 && plate.Get<Image>() is { } image)
        {
            image.Alpha = FadedAlpha;
        }
    }

    protected override void Started() => UpdateTrophies();

    protected override void Enabled() => DuelServerComs.OnComsStateChange += StateChanged;

    protected override void Disabled() => DuelServerComs.OnComsStateChange -= StateChanged;

    private void StateChanged(ConnectionState state)
    {
        // A login that brings new counts stores them before announcing Connected, so they can be
        // read here.
        if (state == ConnectionState.Connected)
        {
            UpdateTrophies();
        }
    }
}
