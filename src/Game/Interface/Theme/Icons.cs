/*
 * Offers each sprite as a property named exactly like its resource. The properties all go through
 * Load, which learns the name from its caller, and nothing is kept here, so every read asks
 * Resources again. A new icon needs a property and a resource of the same name.
 */
using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Interface.Theme;

/// <summary>
/// The pictures of the content builder's icon step. All but the coin, the ticket and the artwork are white, to be tinted.
/// </summary>
public static class Icons
{
    public static Sprite Bolt => Load();
    public static Sprite Brake => Load();
    public static Sprite Camera => Load();
    public static Sprite Car => Load();
    public static Sprite Chart => Load();
    public static Sprite Check => Load();
    public static Sprite ChevronDown => Load();
    public static Sprite ChevronRight => Load();
    public static Sprite Close => Load();
    public static Sprite Coin => Load();
    public static Sprite Download => Load();
    public static Sprite Emblem => Load();
    public static Sprite Flame => Load();
    public static Sprite Garage => Load();
    public static Sprite Gauge => Load();
    public static Sprite Gear => Load();
    public static Sprite Heart => Load();
    public static Sprite Info => Load();
    public static Sprite Link => Load();
    public static Sprite Lock => Load();
    public static Sprite Music => Load();
    public static Sprite NightRoad => Load();
    public static Sprite Oncoming => Load();
    public static Sprite Pause => Load();
    public static Sprite Pin => Load();
    public static Sprite Play => Load();
    public static Sprite Power => Load();
    public static Sprite Restart => Load();
    public static Sprite Road => Load();
    public static Sprite Stick => Load();
    public static Sprite Ticket => Load();
    public static Sprite Trophy => Load();
    public static Sprite User => Load();
    public static Sprite Vote => Load();

    /// <summary>
    /// The compiler fills in the name of the calling property: Bolt passes "Bolt" and so asks for
    /// "Icons/Bolt". Renaming a property changes the path, so the resource must be renamed with it.
    /// Call it without an argument, since a given one would replace that name.
    /// </summary>
    private static Sprite Load([System.Runtime.CompilerServices.CallerMemberName] string name = "") =>
        Resources.Require<Sprite>("Icons/" + name);
}
