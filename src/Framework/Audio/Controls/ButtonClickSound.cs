using Engine.UI;

namespace QOR.Audio;

/// <summary>Answers a click on its object with the project's click sound and a short buzz, also in a paused game.</summary>
public sealed class ButtonClickSound : Component, IClickReceiver
{
    private const long BuzzMilliseconds = 20;

    public static void Play()
    {
        AudioControllerBase.Play(QORSettings.settings.click_btn_sound).IgnorePause(true).Start();
        Vibration.Vibrate(BuzzMilliseconds);
    }

    public void OnPointerClick(PointerEvent pointer) => Play();
}
