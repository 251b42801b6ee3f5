namespace Vantoria.Game;

/// <summary>Strikes the speaker through while the curator is muted.</summary>
public sealed class VoiceIcon(SpriteRenderer glyph) : Component
{
    protected override void OnCreate()
    {
        CuratorVoiceManager.Main.VoiceToggled += Show;
        Show(CuratorVoiceManager.CuratorVoiceEnabled.Value);
    }

    private void Show(bool isOn) => glyph.Sprite = Art.Get(isOn ? "ui/speaker" : "ui/speaker-off");
}
