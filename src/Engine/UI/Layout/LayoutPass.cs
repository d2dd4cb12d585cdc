/*
 * Walks each active canvas depth first, settles a rectangle before those of its children and fills
 * shared lists that hold until the next Run. Run starts each canvas, Visit handles one object and
 * VisitChildren descends from it. Clip, alpha and greying travel down in Inherited, which is
 * passed by value, so a branch cannot affect its siblings. The caller of Visit must already have
 * given the rectangle its place.
 */
namespace Laneweaver.Engine.UI;

/// <summary>
/// Lays out every active canvas from scratch and lists what is on them, back to front. A screen is a few hundred rectangles,
/// so a pass takes microseconds; tracking what changed would cost more in code and in faults than it saves.
/// </summary>
internal static class LayoutPass
{
    public static int Number { get; private set; }

    public static List<Graphic> Graphics { get; } = [];

    public static List<Selectable> Selectables { get; } = [];

    public static List<FocusScope> Scopes { get; } = [];

    public static void Run()
    {
        // Outdates the items that layouts collected in the last pass.
        Number++;
        Graphics.Clear();
        Selectables.Clear();
        Scopes.Clear();

        var display = new Area(Vector2.Zero, Canvas.DisplaySize);
        foreach (var canvas in Canvas.Active)
        {
            // A display 1920 wide at scale 2 gives the canvas 960 units.
            canvas.Rect.Slot = new Area(Vector2.Zero, display.Size / Canvas.Scale);
            Visit(canvas.SceneObject, canvas.Rect, Matrix3x2.CreateScale(Canvas.Scale), new Inherited(display, Alpha: 1));
        }
    }

    /// <summary>Null for an object that has nothing to do with the UI.</summary>
    public static UIRect? RectOf(SceneObject node) => node.Get<UIRect>() ?? node.Get<UIComponent>()?.Rect;

    private static void Visit(SceneObject node, UIRect rect, in Matrix3x2 parentToScreen, Inherited state)
    {
        var widget = node.Get<Selectable>() is { IsActiveAndEnabled: true } found ? found : null;
        if (node.Get<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            state = state with { Alpha = state.Alpha * group.alpha };
        if (widget is not null)
            state = Enlist(widget, state);

        rect.Project(parentToScreen, widget?.PressScale ?? 1);
        // Taken before the components are enlisted, so a Clip confines the children but not the
        // graphics on its own object.
        rect.ScreenClip = state.Clip;

        bool hasLayout = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not UIComponent { IsActiveAndEnabled: true } component)
                continue;

            // Lets a layout write its children's slots before VisitChildren reaches them.
            component.OnPlaced();
            hasLayout |= component is Layout;
            state = Enlist(component, state);
        }

        VisitChildren(node, rect, hasLayout, state);
        // An index into Graphics, just past the graphics of the widget and those visited below it.
        widget?.GraphicsEnd = Graphics.Count;
    }

    private static void VisitChildren(SceneObject node, UIRect parent, bool hasLayout, Inherited state)
    {
        foreach (var transform in node.Transform.Children)
        {
            var child = transform.SceneObject;
            // A nested canvas is left to Run, which starts from each active one.
            if (!child.ActiveSelf || child.Get<Canvas>() is not null)
                continue;

            // A plain object in between passes on its parent's rectangle but not the layout, so
            // rectangles below it are placed by their anchors.
            if (RectOf(child) is not { } rect)
            {
                VisitChildren(child, parent, hasLayout: false, state);
                continue;
            }

            // The other items already got their Slot from the layout on the parent.
            if (!hasLayout || rect.ignoreLayout)
                rect.PlaceByAnchors(parent.LaidOutSize);
            Visit(child, rect, parent.ToScreen, state);
        }
    }

    private static Inherited Enlist(Selectable widget, Inherited state)
    {
        Selectables.Add(widget);
        bool looksDisabled = !widget.interactable && widget.disabledAlpha < 1;
        // Multiplies with what came from above: 0.5 from a group and 0.4 here leave 0.2.
        return looksDisabled ? state with { Alpha = state.Alpha * widget.disabledAlpha, IsGreyed = true } : state;
    }

    private static Inherited Enlist(UIComponent component, Inherited state)
    {
        switch (component)
        {
            case Graphic graphic:
                graphic.Inherited = state;
                Graphics.Add(graphic);
                break;
            case FocusScope scope:
                Scopes.Add(scope);
                break;
            case Clip:
                return state with { Clip = state.Clip.Intersect(component.Rect.ScreenArea) };
        }

        return state;
    }
}

/// <summary>What an object's ancestors impose on it.</summary>
internal readonly record struct Inherited(Area Clip, float Alpha, bool IsGreyed = false);
