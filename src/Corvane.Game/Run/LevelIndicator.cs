/*
 * Builds the label from the map's layer and loop when created, and again when the language changes
 * while it is enabled.
 */
namespace Corvane.Game.Run;

/// <summary>The shop's label for how far the run has come.</summary>
public sealed class LevelIndicator : Component
{
    [Authored] public Label textBox = null!;

    protected override void Created() => Show();

    protected override void Enabled() => Texts.LanguageChanged += Show;

    protected override void Disabled() => Texts.LanguageChanged -= Show;

    private void Show() => textBox.Text = Describe(MapGlobalInfo.actualLayer, MapGlobalInfo.currentLoop);

    private static string Describe(int layer, int loop)
    {
        var level = Texts.Get("Level");
        // The tutorial returns early, with its own maximum and neither loop prefix nor boss text.
        if (BrumelSaveManager.CurrentGameMode == GameModeKeys.Tutorial)
        {
            return $"{level} {layer + 1}/{MapGlobalInfo.TutorialMaxLayer}";
        }

        // Layers count from 0, so layer 2 of the first pass reads 3. Each loop adds LayersPerAct
        // to both the number and the total. The switch binds tighter than the plus, so the loop
        // prefix stands before all three forms.
        var earlier = MapGlobalInfo.LayersPerAct * loop;
        return (loop > 0 ? $"{Texts.Get("LevelIndicatorLoop")} {loop} - " : "") + layer switch
        {
            MapGlobalInfo.MaxLayer => $"{level} 0/{MapGlobalInfo.MaxLayer}",
            MapGlobalInfo.MaxLayer - 1 => Texts.Get("Boss"),
            _ => $"{level} {earlier + layer + 1}/{earlier + MapGlobalInfo.MaxLayer}",
        };
    }
}
