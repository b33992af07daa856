namespace Corvane.Engine;

/// <summary>Rich text in a rectangle: either a literal, or the text of a key in whichever language is current.</summary>
public sealed class Label : Graphic, ILayoutContent, IReusable
{
    private readonly TextBlock block = new() { Align = TextAlign.Centre, VerticalAlign = TextVerticalAlign.Middle };

    /// <summary>The block's letters, kept here too so that they can be asked for ahead without reading the block first.</summary>
    private readonly TextMesh mesh;

    public Label() => mesh = block.Mesh;

    [Authored]
    private string text = "";

    [Authored]
    [TextKey]
    private string? key;

    private string? translation;
    private bool followsLanguage;

    /// <summary>The raw string, tags and all. Writing it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get => string.IsNullOrEmpty(key) ? text : IsRunning ? translation ??= Texts.Get(key) : Texts.Get(key);
        set
        {
            if (text != value || key is not null)
            {
                (text, key) = (value, null);
                Refresh();
            }
        }
    }

    public string? Key
    {
        get => key;
        set
        {
            key = value;
            Refresh();
        }
    }

    /// <summary>The height of an em, in canvas units.</summary>
    [Authored]
    public float Size
    {
        get => block.Size;
        set
        {
            block.Size = value;
            Refresh();
        }
    }

    /// <summary>Above zero, the text shrinks as far as this size to fit.</summary>
    [Authored]
    public float MinSize { get => block.MinSize; set => block.MinSize = value; }

    [Authored]
    public FontWeight Weight { get => block.Weight; set => block.Weight = value; }

    /// <summary>The outline's width in canvas units.</summary>
    [Authored]
    public float Outline { get => block.Outline; set => block.Outline = value; }

    [Authored]
    public Colour OutlineColour { get => block.OutlineColour; set => block.OutlineColour = value; }

    [Authored]
    public TextAlign Align { get => block.Align; set => block.Align = value; }

    [Authored]
    public TextVerticalAlign VerticalAlign { get => block.VerticalAlign; set => block.VerticalAlign = value; }

    [Authored]
    public bool Wraps { get => block.Wraps; set => block.Wraps = value; }

    /// <summary>Switch off to show text from outside the game, such as a player's name, as it stands.</summary>
    [Authored]
    public bool IsRich { get => block.IsRich; set => block.IsRich = value; }

    [Authored]
    public float LineSpacing { get => block.LineSpacing; set => block.LineSpacing = value; }

    /// <summary>The width of the text unwrapped, and its height when wrapped to the rectangle as it is now.</summary>
    public Vector2 PreferredSize => new(ContentSize(0), ContentSize(1));

    /// <summary>Whether the text did not fit when it was last drawn.</summary>
    public bool Overflows => block.Overflows;

    internal TextBlock Block
    {
        get
        {
            block.Text = Text;
            return block;
        }
    }

    public void Reuse(Component template)
    {
        var original = (Label)template;
        (Colour, BlocksPointer, text, key, translation) = (original.Colour, original.BlocksPointer, original.text, original.key, null);
        (Size, MinSize, Weight, Outline, OutlineColour) = (original.Size, original.MinSize, original.Weight, original.Outline, original.OutlineColour);
        (Align, VerticalAlign, Wraps, IsRich, LineSpacing) = (original.Align, original.VerticalAlign, original.Wraps, original.IsRich, original.LineSpacing);
    }

    public float ContentSize(int axis) => MathF.Ceiling(axis == 0 ? Block.Measure().X : Block.Measure(Rect.Size.X).Y);

    internal override void Draw(DrawList list, Colour colour, float highlight) => Block.Draw(list, Rect.Bounds, colour);

    internal override void FetchParts()
    {
        Ahead.Fetch(block, TextBlock.Lines);
        Ahead.Fetch(mesh, TextMesh.Lines);
    }

    protected override void Enabled() => Refresh();

    protected override void Disabled() => FollowLanguage(false);

    private void Refresh()
    {
        translation = null;
        FollowLanguage(IsRunning && !string.IsNullOrEmpty(key));
        if (IsRunning)
        {
            UiLayout.Invalidate(SceneObject);
        }
    }

    /// <summary>Literals stay out of it: damage numbers come and go by the hundred.</summary>
    private void FollowLanguage(bool follows)
    {
        if (follows && !followsLanguage)
        {
            Texts.LanguageChanged += Refresh;
        }
        else if (!follows && followsLanguage)
        {
            Texts.LanguageChanged -= Refresh;
        }

        followsLanguage = follows;
    }
}
