namespace Laneweaver.Engine.UI;

/// <summary>Confines the drawing of, and the pointer's reach to, everything below it to its rectangle.</summary>
public sealed class Clip : UIComponent;
