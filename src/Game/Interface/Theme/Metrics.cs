namespace Laneweaver.Game.Interface.Theme;

/// <summary>Gaps and paddings, in canvas units.</summary>
public static class Space
{
    public const float TINY = 4, SMALL = 8, MEDIUM = 12, LARGE = 16, HUGE = 24;

    /// <summary>Between the edge of the display and anything pinned to it.</summary>
    public const float MARGIN = 24;

    /// <summary>What a clipped list leaves free around its rows, so that a focus ring shows whole.</summary>
    public const float RING = 6;

    /// <summary>The height of buttons, dropdowns and fields.</summary>
    public const float CONTROL = 46;
}

public static class Radius
{
    public const float SMALL = 6, CONTROL = 10, PANEL = 14, WINDOW = 18, ROUND = 1000;
}

/// <summary>Canvas sort orders.</summary>
public static class Layer
{
    public const int SCREEN = 0, WINDOWS = 10, NOTICES = 20, DIALOGS = 30, DEBUG = 40, LOADING = 50;
}
