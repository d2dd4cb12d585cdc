namespace Laneweaver.Engine.UI;

/// <summary>Shows the chosen one of some texts, and opens a list of them all when clicked.</summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>In an item, the child that is active only for the chosen option.</summary>
    public const string CHOSEN_MARK = "Chosen";

    private const float LIST_GAP = 6;

    public List<string> options = [];
    public Text? caption;

    /// <summary>
    /// An inactive object, copied to the front of the canvas on opening. Its first button is copied for each option.
    /// </summary>
    public SceneObject listTemplate = null!;

    private SceneObject? popup;

    /// <summary>Raised by every change, whether the player or the code made it.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Raised when the player picks an option from the list, also the one already chosen, after any change.</summary>
    public event Action<int>? Picked;

    /// <summary>The index of the chosen option; one outside the options shows an empty caption.</summary>
    [Authored]
    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ValueChanged?.Invoke(value);
        }
    }

    public bool IsOpen => popup.Exists();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !IsOpen && options.Count > 0)
            Open(SceneObject.GetInParent<Canvas>()!);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private protected override void Animate(float step)
    {
        base.Animate(step);
        caption?.Value = Value >= 0 && Value < options.Count ? options[Value] : "";
    }

    private void Open(Canvas canvas)
    {
        popup = canvas.SceneObject.NewChild($"{Name} list");
        popup.Add<UIRect>().Stretch();
        popup.Add(new Image { color = Color.Clear });
        var outside = popup.Add(new Button { focusable = false, showsState = false });
        outside.Clicked += Close;
        popup.Add(new FocusScope { cancelButton = outside });

        var list = listTemplate.Instantiate(popup.Transform);
        list.SetActive(true);
        AddItems(list.GetInChildren<Button>(includeInactive: true)!.SceneObject);
        PlaceList(list.Require<UIRect>(), canvas.Rect);
    }

    private void AddItems(SceneObject template)
    {
        template.SetActive(false);
        foreach (var (index, option) in options.Index())
        {
            var item = template.Instantiate(template.Transform.Parent);
            item.Name = option;
            item.SetActive(true);
            item.GetInChildren<Text>()!.Value = option;
            item.Transform.Find(CHOSEN_MARK)?.SceneObject.SetActive(index == Value);
            item.Require<Button>().isDefault = index == Value;
            item.Require<Button>().Clicked += () =>
            {
                Close();
                Value = index;
                Picked?.Invoke(index);
            };
        }
    }

    /// <summary>Below the dropdown, or above it when there is no room below.</summary>
    private void PlaceList(UIRect list, UIRect canvas)
    {
        var own = new Area(canvas.ScreenToLocal(Rect.ScreenArea.Min), canvas.ScreenToLocal(Rect.ScreenArea.Max));
        list.size.X = own.Size.X;
        UISystem.UpdateLayout();
        float below = own.Min.Y - LIST_GAP - list.LaidOutSize.Y;
        list.Pin(Anchor.BottomLeft, own.Min.X, below >= 0 ? below : own.Max.Y + LIST_GAP);
    }

    private void Close()
    {
        popup.Live()?.Destroy();
        popup = null;
    }
}
