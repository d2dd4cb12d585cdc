using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Events;

/// <summary>Triggers an event when the button beside it is clicked or, without a button, when its object is.</summary>
public sealed class SendGameEventOnClick : Component, IPointerClickHandler
{
    public GameEvent? sendEvent;

    private bool pointerClickHandler;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointerClickHandler)
            Send();
    }

    protected override void OnCreate()
    {
        if (Get<Button>() is { } button)
            button.Clicked += Send;
        else
            pointerClickHandler = true;
    }

    private void Send() => sendEvent?.Trigger();
}
