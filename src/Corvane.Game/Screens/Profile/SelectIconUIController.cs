/*
 * Runs the icon screen and shows the account's level and experience. Opening the screen rebuilds
 * the icon and border buttons from SkinManager and previews what is equipped. A click on an
 * unlocked choice equips it, previews it and raises OnEquipped; a click on a locked one changes
 * only the preview and the hint on earning it. The remaining components stand apart from that
 * flow: OpenIconScreen reaches the screen through the static Instance, LevelProfileUI follows the
 * account's events, and ProfileUI reads the account once each time it is enabled.
 */
using System.Globalization;

namespace Corvane.Game.Screens;

/// <summary>
/// The screen that picks the profile icon and its border. Locked ones can be looked at in the preview, with a word
/// on how to earn them, but not worn.
/// </summary>
public sealed class SelectIconUIController : Component, IChecked
{
    private const string IconKey = "iconSelect_icon";
    private const string FrameKey = "iconSelect_frame";
    private const float LockedAlpha = 0.25f;
    private static readonly Colour HintColour = new(1, 0.92156863f, 0.015686275f, 1);

    [Authored] public Button baseButton = null!;
    [Authored] public SceneObject iconsParent = null!;
    [Authored] public SceneObject bordersParent = null!;
    [Authored] public Image previewIcon = null!;
    [Authored] public Image previewFrame = null!;
    [Authored] public Label playerName = null!;
    [Authored] public Label info = null!;
    [Authored] public SceneObject Parent = null!;

    /// <summary>
    /// Set in Created and cleared in Destroyed; while it is null, OpenIconScreen does nothing.
    /// </summary>
    public static SelectIconUIController? Instance { get; private set; }

    /// <summary>A new icon or border was put on.</summary>
    public static event Action? OnEquipped;

    /// <summary>
    /// The icon in the preview, which is not the equipped one after a click on a locked icon.
    /// </summary>
    public IconData? iconData { get; private set; }

    public IconData? borderData { get; private set; }

    public void OpenUI()
    {
        Parent.SetActive(true);
        LoadEquipped();
    }

    public void LoadEquipped()
    {
        ShowName();
        info.Text = "";
        // Without this, each opening would add another full set of buttons to the rows.
        iconsParent.DestroyChildren();
        bordersParent.DestroyChildren();
        SkinManager.GetAllIcons().ForEach(CreateButton);
        SkinManager.GetAllBorders().ForEach(CreateButton);
        // Assigned directly and not through Select, so that opening the screen neither equips
        // anything nor raises OnEquipped.
        iconData = SkinManager.GetEquippedIcon();
        borderData = SkinManager.GetEquippedBorder();
        UpdateLocalData();
    }

    public void CreateButton(IconData choice)
    {
        // The flag on the choice alone decides the row, which lets one method build both lists.
        Button button = World.Spawn(baseButton, choice.IsBorder ? bordersParent : iconsParent);
        Image image = button.Require<Image>();
        image.Sprite = choice.Image;
        if (choice.Unlocked)
        {
            button.Clicked.Add(() => Select(choice));
        }
        else
        {
            button.Clicked.Add(() => LoadIconBorder(choice));
            image.SetAlpha(LockedAlpha);
        }

        // The copy is switched on only once its picture and click are set, so the template itself
        // can stay inactive.
        button.SceneObject.SetActive(true);
    }

    public void Select(IconData choice)
    {
        // Equipping must come before the event: listeners such as UpdatePlayerIconUI take no
        // argument and read the equipped icon and border back from SkinManager.
        SkinManager.EquipIconBorder(choice);
        LoadIconBorder(choice);
        OnEquipped?.Invoke();
    }

    public void LoadIconBorder(IconData choice)
    {
        // Only one half of the preview changes, so a locked border can be viewed around the icon
        // chosen before.
        if (choice.IsBorder)
        {
            borderData = choice;
        }
        else
        {
            iconData = choice;
        }

        UpdateLocalData();
    }

    public void UpdateLocalData()
    {
        previewIcon.Sprite = iconData?.Image;
        previewFrame.Sprite = borderData?.Image;
        UpdateTextInfo();
    }

    public void UpdateTextInfo()
    {
        // Starts empty, then each locked half adds its own hint. A locked icon with an unlocked
        // border gives one hint, two locked ones give two with a blank line between them, and two
        // unlocked ones leave the text empty.
        info.Text = "";
        if (iconData is { Unlocked: false })
        {
            info.Text += string.Format(CultureInfo.InvariantCulture, "{0} {1}<sprite=10>\n\n", new ColoredText(Texts.Get(IconKey), HintColour), iconData.GetUnlockInfo());
        }

        if (borderData is { Unlocked: false })
        {
            info.Text += string.Format(CultureInfo.InvariantCulture, "{0} {1}<sprite=10>", new ColoredText(Texts.Get(FrameKey), HintColour), borderData.GetUnlockInfo());
        }
    }

    public void Check(ContentCheck check)
    {
        check.NeedsText(IconKey);
        check.NeedsText(FrameKey);
    }

    protected override void Created() => Instance = this;

    /// <summary>A player who chose no name goes by a default in the current language.</summary>
    protected override void Enabled() => Texts.LanguageChanged += ShowName;

    protected override void Disabled() => Texts.LanguageChanged -= ShowName;

    /// <summary>
    /// Labels read markup, as the sprite tag in the hints shows, so a name is escaped before it is
    /// put in one.
    /// </summary>
    private void ShowName() => playerName.Text = RichText.Escape(AccountManager.PlayerName);

    protected override void Destroyed()
    {
        // Another screen may have taken over Instance since, and its reference must not be
        // cleared.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}

/// <summary>A button that opens the icon screen.</summary>
public sealed class OpenIconScreen : Component
{
    public void OpenUI() => SelectIconUIController.Instance.OrNull()?.OpenUI();
}

/// <summary>The account's level and the experience gathered in it, kept up to date.</summary>
public sealed class LevelProfileUI : Component
{
    [Authored] public Label level = null!;
    [Authored] public Slider slider = null!;

    protected override void Enabled()
    {
        AccountManager.OnLevelUp += Refresh;
        AccountManager.OnXPChange += Refresh;
        // Fills the panel at once, without waiting for an event. The argument is ignored: Refresh
        // takes it only to match the events and reads the account itself.
        Refresh(0);
    }

    protected override void Disabled()
    {
        AccountManager.OnLevelUp -= Refresh;
        AccountManager.OnXPChange -= Refresh;
    }

    private void Refresh(int _)
    {
        level.Text = AccountManager.GetLevel().ToString(CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 50 of 200 gives 0.25, where whole-number division would
        // give 0.
        slider.Value = AccountManager.GetCurrentXP() / (float)AccountManager.GetNeededXP();
    }
}

/// <summary>The account's level and experience as they were when the panel opened.</summary>
public sealed class ProfileUI : Component
{
    [Authored] public Slider expSlider = null!;
    [Authored] public Label levelTxt = null!;
    [Authored] public Label currentExpTxt = null!;

    protected override void Enabled()
    {
        expSlider.Value = AccountManager.GetCurrentXP() / (float)AccountManager.GetNeededXP();
        levelTxt.Text = AccountManager.GetLevel().ToString(CultureInfo.InvariantCulture);
        // With 50 of 200 this reads 50/200 after a leading space.
        currentExpTxt.Text = string.Format(CultureInfo.InvariantCulture, " {0}/{1}", AccountManager.GetCurrentXP(), AccountManager.GetNeededXP());
    }
}
