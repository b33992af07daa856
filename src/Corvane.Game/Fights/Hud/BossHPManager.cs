namespace Corvane.Game.Fights;

/// <summary>Hands the HUD's boss bars out. A small bar is never given back.</summary>
public sealed class BossHPManager : MonoSingleton<BossHPManager>
{
    [Authored] public BossHPAux mainBar = null!;
    [Authored] public List<BossHPAux> miniBars = [];

    private int miniBarIndex = -1;

    public BossHPAux RequestBar(bool isMini) => isMini ? miniBars[++miniBarIndex] : mainBar;
}
