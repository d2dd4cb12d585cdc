namespace Laneweaver.Engine.UI;

/// <summary>The UI's two turns in the frame, and what a host paints.</summary>
public static class UISystem
{
    private static readonly QuadList Quads = new();

    /// <summary>The enabled graphics of all canvases as of the last layout, back to front.</summary>
    public static IReadOnlyList<Graphic> Graphics => LayoutPass.Graphics;

    /// <summary>Lays everything out now. The loop does so at the end of every frame.</summary>
    public static void UpdateLayout() => LayoutPass.Run();

    /// <summary>The frame's picture, back to front; valid until the next call.</summary>
    public static ReadOnlySpan<Quad> Draw()
    {
        Quads.Clear();
        var ringed = Focus.IsShown ? Focus.Current : null;
        for (int i = 0; i < LayoutPass.Graphics.Count; i++)
        {
            LayoutPass.Graphics[i].DrawIfVisible(Quads);
            if (ringed?.GraphicsEnd == i + 1)
                ringed.DrawFocusRing(Quads);
        }

        return Quads.Items;
    }

    internal static void HandleInput()
    {
        if (InputBlocker.IsBlocking)
            InputBlocker.SwallowPresses();

        Pointers.Update();

        // One click a frame. A key pressed with it would act on a screen that the click has already left: a run paid for twice.
        if (Handlers.HasClickedThisFrame)
            InputBlocker.SwallowPresses();
        if (!InputBlocker.IsBlocking)
            Guard.Run(Navigation.Update);
    }

    internal static void FinishFrame()
    {
        Guard.Run(LayoutPass.Run);
        Guard.Run(Focus.Settle);
    }
}
