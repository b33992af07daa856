namespace Corvane.Game.Duels;

/// <summary>The terms of playing online, with the buttons that sign them or not. It opens by itself while they are unsigned.</summary>
public sealed class TermsOfService : Component
{
    [Authored] public SceneObject signForm = null!;

    public static TermsOfService? Instance { get; private set; }

    /// <summary>Shows the form; false when this screen has none.</summary>
    public static bool OpenSignForm()
    {
        if (!Instance.Exists())
        {
            return false;
        }

        Instance.signForm.SetActive(true);
        return true;
    }

    public void SetSigned(bool signed)
    {
        DuelServerComs.SignTerms(signed);
        if (signed)
        {
            signForm.SetActive(false);
        }
    }

    protected override void Created() => Instance = this;

    protected override void Started()
    {
        if (!DuelServerComs.TermSigned)
        {
            OpenSignForm();
        }
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
