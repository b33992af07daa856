/*
 * Takes a three-hero party through the Dreek shop and into a fight, with three points scored
 * beforehand, and saves a screenshot of each stage to be looked at by eye. It asserts nothing, so
 * only a step that throws fails it.
 */
namespace Corvane.Game.Tests.Run;

public sealed class DreekLookTmp : RunTest
{
    [Fact]
    public void Look()
    {
        NewRun("knight", "archer", "cleric");
        ZonesManager.Instance.SetCurrentZone(ZoneId.Dreek);
        DreekProgressController.SetUp();
        DreekProgressController.ScorePoint(1);
        DreekProgressController.ScorePoint(1);
        DreekProgressController.ScorePoint(-1);
        Enter(SceneNames.Shop);
        Frames(10);
        Screenshot.Save("/tmp/dreek-shop.png");
        StartFight();
        Frames(60);
        KingController.Instance!.Transform.Position = new Vector2(-5f, -1f);
        Frames(120);
        Screenshot.Save("/tmp/dreek-fight.png");
        Frames(200);
        Screenshot.Save("/tmp/dreek-fight2.png");
    }
}
