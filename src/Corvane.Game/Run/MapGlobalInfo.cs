namespace Corvane.Game.Run;

/// <summary>Where the run stands. Act 1 is layers 1 to 6, act 2 layers 7 to 12, and the boss is on the last.</summary>
public static class MapGlobalInfo
{
    public const int LayerTier2 = 3;
    public const int LayerTier3 = 6;
    public const int LayerTier4 = 9;
    public const int LayersPerAct = 6;
    public const int MaxLayer = 12;
    public const int TutorialMaxLayer = 4;

    /// <summary>
    /// The most loops of a run: far beyond any real one, yet few enough that levelling heroes up to them takes no time.
    /// The last one offers no further loop, as a save does not hold one more.
    /// </summary>
    public const int MostLoops = 999;

    public enum GameplayTier
    {
        Tier1,
        Tier2,
        Tier3,
        Tier4,
    }

    /// <summary>The layer of the last completed node; 0 before the first.</summary>
    public static int actualLayer { get; set; }

    public static int actualAct { get; set; } = 1;

    /// <summary>0 on the first pass.</summary>
    public static int currentLoop { get; set; }

    /// <summary>What the mystery scene is to show.</summary>
    public static Interaction nodeInteraction { get; set; } = Interaction.Default;

    /// <summary>The type of the last completed node.</summary>
    public static NodeTypes actualNode { get; set; }

    public static ZoneId zone { get; set; }

    public static int GetCurrentLayer() => actualLayer;

    public static bool IsLayer0() => actualLayer == 0;

    public static bool IsLayerLast(int negativeBackwards = 0) => actualLayer == MaxLayer - negativeBackwards;

    public static bool LastNodeBeforeBoss() => IsLayerLast(1);

    public static bool IsFirstLayerOfAct2() => !IsLoop() && actualLayer == LayersPerAct;

    public static bool IsFirstAct() => actualAct == 1;

    public static bool IsLoop() => currentLoop != 0;

    public static GameplayTier GetCurrentTier() => actualLayer switch
    {
        >= LayerTier4 => GameplayTier.Tier4,
        >= LayerTier3 => GameplayTier.Tier3,
        >= LayerTier2 => GameplayTier.Tier2,
        _ => GameplayTier.Tier1,
    };

    public static void ResetLayerProgress() => (actualLayer, actualAct, currentLoop) = (0, 1, 0);

    /// <summary>Back to how things stand before any run.</summary>
    public static void Reset()
    {
        ResetLayerProgress();
        (nodeInteraction, actualNode, zone) = (Interaction.Default, NodeTypes.Combat, ZoneId.Noone);
    }

    /// <summary>Records a completed node. The end of act 1 drops the map, so that the next one is generated.</summary>
    public static void ProgressToLayer(MapNodeData node)
    {
        actualLayer = node.Layer;
        actualNode = node.Type;
        if (actualLayer == LayersPerAct)
        {
            actualAct++;
            MapProgress.Instance.DropMap();
            SetUpDreekContest();
        }
    }

    /// <summary>Carries a won run on into act 2 of the next zone; the run stays at the last loop once there.</summary>
    public static void PrepareLoop(int nextLoop)
    {
        (actualLayer, actualAct, currentLoop) = (LayersPerAct, 2, Math.Min(nextLoop, MostLoops));
        RunStateManager.RunReset = false;
        FunStuffProgression.ReplaceIfBigger(FunStuffCounterTypes.HighestLoop, nextLoop);
        XmasPermanence.HasSlept = false;
        zone = zone is >= ZoneId.Forest and < ZoneId.Dreek ? zone + 1 : ZoneId.Forest;
        SetUpDreekContest();
        ZonesManager.Instance.SetLoopZone(zone);
    }

    public static string GetSaveKey() => nameof(MapGlobalInfo);

    public static JObject GetSavableData() => new()
    {
        [nameof(actualLayer)] = actualLayer,
        [nameof(actualAct)] = actualAct,
        [nameof(nodeInteraction)] = (int)nodeInteraction,
        [nameof(actualNode)] = (int)actualNode,
        [nameof(zone)] = (int)zone,
        [nameof(currentLoop)] = currentLoop,
    };

    /// <summary>A missing key leaves its value as it is.</summary>
    public static void LoadSavableData(JObject record)
    {
        actualLayer = Math.Clamp(record.GetValueOrDefault(nameof(actualLayer), actualLayer), 0, MaxLayer);
        actualAct = Math.Clamp(record.GetValueOrDefault(nameof(actualAct), actualAct), 1, 2);
        nodeInteraction = record.GetValueOrDefault(nameof(nodeInteraction), nodeInteraction);
        actualNode = record.GetValueOrDefault(nameof(actualNode), actualNode);
        zone = record.GetValueOrDefault(nameof(zone), zone);
        currentLoop = Math.Clamp(record.GetValueOrDefault(nameof(currentLoop), currentLoop), 0, MostLoops);
    }

    private static void SetUpDreekContest()
    {
        if (zone == ZoneId.Dreek)
        {
            DreekProgressController.SetUpNext();
        }
    }
}
