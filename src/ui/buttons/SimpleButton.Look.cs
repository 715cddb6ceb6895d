namespace KJGame.UI;

// The pressed and disabled looks shift colours by an offset, so whoever sets a colour meanwhile must add it too.
public partial class SimpleButton
{
    public const float PressedScale = 0.875f;

    private const float ScaleSeconds = 0.05f;

    private static readonly Color PressDarkening = new(0.35f, 0.35f, 0.35f, 0);
    private static readonly Color DisabledTextDarkening = new(0.15f, 0.15f, 0.15f, 0);

    private bool _didInit;
    private bool _isDarkened;

    public bool AnimateOnHighLight { get; set; } = true;

    public bool ColorOnHighLight { get; set; } = true;

    /// <summary>The caption: the label at "Container/Text" unless another is given.</summary>
    public Label TitleText
    {
        get => (field ??= FindPart<Label>("Container/Text")).Bound();
        set => Adopt(field = value);
    }

    /// <summary>The image at "Container/Icon" unless another is given.</summary>
    public Image Icon
    {
        get => (field ??= FindPart<Image>("Container/Icon")).Bound();
        set => Adopt(field = value);
    }

    public Image BackgroundImage => Node.Get<Image>();

    public Material? DisabledMaterial { get; set; } = Material.Greyscale;

    /// <summary>What the pressed and disabled looks act on. Caption, icon and background add themselves.</summary>
    public List<Graphic> Graphics { get; } = [];

    public List<ExportImage> ExportImages { get; } = [];

    /// <summary>The scale that the button returns to when let go.</summary>
    public Vector3 StartLocalScale { get; private set; } = Vector3.One;

    /// <summary>The look only: a button that looks disabled still clicks while it is interactable.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                UpdateGraphicsEnabled();
            }
        }
    } = true;

    public bool Pressed
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                ScaleAnimation();
                UpdateGraphicsPressColor();
            }
        }
    }

    private static CCActionManager Actions => CCDirector.SharedDirector.ActionManager;

    private Color PressOffset => _isDarkened ? PressDarkening : Color.Clear;

    /// <summary>Collects the parts. It runs by itself, once, when they are first needed.</summary>
    public void Init()
    {
        if (_didInit)
        {
            return;
        }

        _didInit = true;
        StartLocalScale = Node.LocalScale;
        Adopt(FindPart<Label>("Container/Text"));
        Adopt(FindPart<Image>("Container/Icon"));
        Adopt(Node.Find<Image>());
    }

    /// <summary>Null hides the caption.</summary>
    public void SetTitle(string? text) => TitleText.ShowText(text);

    public void SetTitleColor(Color color) =>
        TitleText.Color = color - PressOffset - (IsEnabled ? Color.Clear : DisabledTextDarkening);

    /// <summary>Null hides the icon.</summary>
    public void SetIcon(Sprite? sprite) => Icon.ShowSprite(sprite);

    public void SetBackground(Sprite? sprite) => BackgroundImage.Sprite = sprite;

    public void SetBackgroundColor(Color color) => BackgroundImage.Color = color - PressOffset;

    /// <summary>Scales the button, so that a press under way ends at the new scale as well.</summary>
    public void SetRestingScale(Vector3 scale)
    {
        Init();
        Actions.RemoveAllActionsFromTarget(Node);
        Node.LocalScale = StartLocalScale = scale;
        if (Pressed)
        {
            ScaleAnimation();
        }
    }

    protected virtual void UpdateGraphicsEnabled()
    {
        Init();
        var material = IsEnabled ? null : DisabledMaterial;
        foreach (var graphic in Graphics)
        {
            if (graphic is Label)
            {
                graphic.Color += DisabledTextDarkening * (IsEnabled ? 1 : -1);
            }
            else
            {
                graphic.Material = material;
            }
        }

        foreach (var image in ExportImages)
        {
            image.Material = material;
        }
    }

    private T? FindPart<T>(string path)
        where T : class => Node.FindChild(path)?.Find<T>();

    private void Adopt(Graphic? graphic)
    {
        if (graphic is not null && !Graphics.Contains(graphic))
        {
            Graphics.Add(graphic);
        }
    }

    private void ScaleAnimation()
    {
        if (!AnimateOnHighLight)
        {
            return;
        }

        if (Actions.NumberOfRunningActionsInTarget(Node) > 0)
        {
            Actions.RemoveAllActionsFromTarget(Node);
        }
        else if (Pressed)
        {
            StartLocalScale = Node.LocalScale;
        }

        var goal = StartLocalScale * (Pressed ? PressedScale : 1);
        Actions.AddAction(CCScaleTo.GetInstance(ScaleSeconds, goal.X, goal.Y), Node);
    }

    private void UpdateGraphicsPressColor()
    {
        var before = PressOffset;
        _isDarkened = Pressed && ColorOnHighLight;
        var change = before - PressOffset;
        if (change == Color.Clear)
        {
            return;
        }

        foreach (var graphic in Graphics)
        {
            graphic.Color += change;
        }

        foreach (var image in ExportImages)
        {
            image.Color += change;
        }
    }
}
