namespace Corvane.Game.Tests;

public sealed class TextFitTests : GameTest
{
    [Fact]
    public void A_text_too_long_for_its_box_in_one_language_is_named_with_where_it_is_written()
    {
        // The start button's box wraps and shrinks, but no box holds a word this long; the motto stays short.
        Content.Add("menus/texts.zz.yaml", """
            Difficulty_Start: Zonenauswahlbestätigungsknopfbeschriftungsüberlängenzonenauswahlknopf
            Menu_Motto: Kurz
            """);

        var fit = TextFit.Check(Host, [SceneNames.Menu]);

        Assert.Equal(
            ["content/menus/texts.zz.yaml:1: 'Difficulty_Start' does not fit its box in ZZ (Menu: Difficulty/Panel/Start/Label)."],
            fit.Errors.Where(error => error.Contains(" in ZZ ", StringComparison.Ordinal)));
        // The button sits in a panel that the menu keeps hidden until a run is begun: hidden panels are laid out too.
        Assert.True(fit.Measured > 100 && fit.Measured <= fit.Named, $"{fit.Measured} of {fit.Named}");
        Assert.Equal(Texts.English, Texts.Language);
    }
}
