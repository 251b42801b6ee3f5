namespace HUX.EngineHelpers;

/// <summary>One platform's ways to vibrate. Those that it leaves out do nothing.</summary>
public interface IVibrationManager
{
    void PlaySoft() { }

    void PlayLight() { }

    void PlayMedium() { }

    void PlayHeavy() { }

    void PlayRigid() { }

    void PlayDouble() { }

    void PlayError() { }

    void PlayTransient(float intensity, float sharpness) { }
}
