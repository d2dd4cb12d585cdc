namespace Laneweaver.Engine.UI;

/// <summary>
/// The root of a screen. It covers the display and is scaled so that at least <see cref="DesignSize"/> units are in view; a
/// wider or taller display adds room rather than stretching anything.
/// </summary>
public sealed class Canvas : UIComponent
{
    /// <summary>A canvas with a higher order is drawn later and is first to get the pointer.</summary>
    public int sortOrder;

    public static Vector2 DesignSize => new(1280, 720);

    /// <summary>Display pixels per canvas unit.</summary>
    public static float Scale => MathF.Min(DisplaySize.X / DesignSize.X, DisplaySize.Y / DesignSize.Y);

    internal static Vector2 DisplaySize =>
        Vector2.Max(Vector2.One, new Vector2(Application.Display.Size.X, Application.Display.Size.Y));

    /// <summary>Back to front.</summary>
    internal static List<Canvas> Active { get; } = [];

    protected internal override void OnEnable() =>
        Active.Insert(Active.FindLastIndex(other => other.sortOrder <= sortOrder) + 1, this);

    protected internal override void OnDisable() => Active.Remove(this);
}
