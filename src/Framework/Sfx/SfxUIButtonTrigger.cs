using Laneweaver.Engine.Audio;
using Laneweaver.Engine.UI;

namespace Laneweaver.Framework.Sfx;

/// <summary>Gives the widget beside it hover and click sounds.</summary>
public sealed class SfxUIButtonTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public SfxUISetup sfxSetup = null!;

    private Selectable? button;

    /// <summary>Looks for the widget until it is there: it may be attached after this component.</summary>
    private bool IsWidgetEnabled => (button ??= Get<Selectable>())?.interactable ?? true;

    public void OnPointerEnter(PointerEvent pointer) => Play(IsWidgetEnabled ? sfxSetup.hoverSound : null);

    public void OnPointerExit(PointerEvent pointer) => Play(IsWidgetEnabled ? sfxSetup.unhoverSound : null);

    public void OnPointerClick(PointerEvent pointer) => Play(IsWidgetEnabled ? sfxSetup.clickSound : sfxSetup.clickDisabledSound);

    private static void Play(AudioClip? sound)
    {
        if (sound is not null)
            SfxManagerLite.instance?.PlaySFX(sound);
    }
}
