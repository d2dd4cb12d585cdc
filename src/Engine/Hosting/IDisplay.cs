namespace Laneweaver.Engine.Hosting;

/// <summary>The surface that the game is shown on. Sizes are real pixels, whatever the screen's scaling.</summary>
public interface IDisplay
{
    Vector2Int Size { get; }

    /// <summary>The sizes the player may choose from, smallest first.</summary>
    IReadOnlyList<Vector2Int> Resolutions { get; }

    int RefreshRate { get; }

    /// <summary>Frames per second at most; 0 or less for no limit.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Screen refreshes per frame; 0 turns vertical sync off.</summary>
    int VSyncCount { get; set; }

    /// <summary>Whether the player's keys come to the game: false while another window has the focus.</summary>
    bool IsFocused { get; }

    /// <summary>Whether the window is out of sight in the task bar; nothing is drawn then.</summary>
    bool IsMinimised { get; }

    /// <summary>
    /// How many times the host has fitted the window to a screen that changed size while the game ran. Such a size is the
    /// screen's doing, not a pick, and is not to be stored as one.
    /// </summary>
    int ScreenFits { get; }

    void SetResolution(Vector2Int size);
}
