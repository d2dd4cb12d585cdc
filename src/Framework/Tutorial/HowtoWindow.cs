using Laneweaver.Engine.Input;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Tutorial;

/// <summary>Closes a how-to's popup, by deactivating it, on a click, a touch or any button.</summary>
public sealed class HowtoWindow : Component, IPointerClickHandler
{
    /// <summary>Has no effect: a click always closes the popup, so that none can trap the player.</summary>
    public bool closeByClick;

    public bool closeByAnyInput;

    private bool needClose;

    public void OnPointerClick(PointerEvent pointer) => Close();

    protected override void OnEnable()
    {
        needClose = false;
        if (closeByAnyInput)
            Devices.AnyButtonPressed += OnAnyButton;
    }

    protected override void OnDisable() => Devices.AnyButtonPressed -= OnAnyButton;

    protected override void OnFrame()
    {
        if (needClose || (Devices.Touchscreen.WasPrimaryPressed && !InputBlocker.IsBlocking))
            Close();
    }

    private void OnAnyButton(InputDevice device)
    {
        // Behind the loading overlay or a dialog the popup has not been seen yet.
        if (InputBlocker.IsBlocking || SceneObject.GetInChildren<FocusScope>() is { IsFrontmost: false })
            return;

        needClose = true;
        InputBlocker.SwallowPresses();
    }

    private void Close() => SceneObject.SetActive(false);
}
