namespace Corvane.Game.Run;

/// <summary>The contest of the red and the blue god in the Dreek zone.</summary>
public static class DreekProgressController
{
    /// <summary>The run has a contest set up.</summary>
    public static bool initialized { get; set; }

    public static void SetUpNext() => initialized = true;

    public static void ResetData() => initialized = false;
}
