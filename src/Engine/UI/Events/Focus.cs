using Laneweaver.Engine.Input;

namespace Laneweaver.Engine.UI;

/// <summary>Which widget the keyboard and the gamepads act on.</summary>
public static class Focus
{
    private static Selectable? rememberedOutsideScopes;

    public static Selectable? Current { get; private set; }

    public static Color RingColor { get; set; } = Color.White;

    /// <summary>Someone who points has no use for the ring.</summary>
    public static bool IsShown => Devices.LastUsed is Keyboard or Gamepad;

    /// <summary>The frontmost scope, if any is open.</summary>
    internal static FocusScope? Scope { get; private set; }

    /// <summary>A widget that cannot have the focus when the frame ends loses it again.</summary>
    public static void Set(Selectable? widget) => Current = widget;

    /// <summary>Whether no modal window lies in front of the object.</summary>
    public static bool IsInScope(Transform target) => Scope is null || target.IsWithin(Scope.Transform);

    internal static bool CanHold([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Selectable? widget) =>
        widget is { IsActiveAndEnabled: true, focusable: true, interactable: true } && IsInScope(widget.Transform);

    /// <summary>Follows the scopes that opened and closed in this frame, and finds a holder when the last one is gone.</summary>
    internal static void Settle()
    {
        var before = Current;
        var frontmost = LayoutPass.Scopes is [.., var last] ? last : null;
        if (frontmost != Scope)
            EnterScope(frontmost);

        if (!CanHold(Current))
            Current = FindDefault() ?? (Scope is not null || before is { IsActiveAndEnabled: true } ? FindFirst() : null);

        if (Current is not null && Current != before)
            ScrollView.RevealInAll(Current.Rect, atOnce: true);
    }

    internal static Selectable? FindFirst() => LayoutPass.Selectables.Find(CanHold);

    private static Selectable? FindDefault() => LayoutPass.Selectables.Find(static widget => widget.isDefault && CanHold(widget));

    private static void EnterScope(FocusScope? next)
    {
        bool wasChosenAhead = next is not null && Current.Exists() && Current.Transform.IsWithin(next.Transform);
        if (Scope is null)
            rememberedOutsideScopes = Current;
        else if (Scope.IsActiveAndEnabled)
            Scope.Remembered = Current;

        Scope = next;
        if (!wasChosenAhead)
            Current = next is null ? rememberedOutsideScopes : next.Remembered;
    }
}
