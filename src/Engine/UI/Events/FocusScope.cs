namespace Laneweaver.Engine.UI;

/// <summary>
/// Makes a window modal: while it is the frontmost scope the focus stays inside it, and when it closes the focus returns to
/// where it was. A scope with no widget in it, such as a popup's, simply keeps the keys from what lies behind.
/// </summary>
public sealed class FocusScope : UIComponent
{
    /// <summary>Clicked by Escape and the east button while this is the frontmost scope.</summary>
    public Button? cancelButton;

    public bool IsFrontmost => Focus.Scope == this;

    /// <summary>What had the focus here when another scope came to the front.</summary>
    internal Selectable? Remembered { get; set; }

    protected internal override void OnDisable() => Remembered = null;
}
