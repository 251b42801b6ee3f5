namespace HUX.EngineHelpers.AspectRatio;

/// <summary>Fits the camera to the screen's shape and tells every registered changer to lay itself out.</summary>
public sealed class AspectRatioManager : Component, IPerFrame
{
    private const float NoticeableChange = 0.001f;
    private const int SettlingFrames = 10;
    private const float SecondaryUpdateDelay = 0.25f;

    private static IAspectRatioChanger? s_customCamera;

    private float _currentAspectRatio = -1;

    /// <summary>Width over height at the last update.</summary>
    public static float Aspect { get; private set; }

    public required AspectRatioConfiguration PhoneConfig { get; init; }

    public required AspectRatioConfiguration TabletConfig { get; init; }

    /// <summary>Lays out on every frame, not only when the aspect changes.</summary>
    public bool ConstantUpdate { get; init; } = true;

    public bool UpdateCamera { get; init; } = true;

    public bool UseEngineUnitCameraSize { get; init; }

    /// <summary>Lays out once more shortly after the first frame.</summary>
    public bool SecondaryUpdate { get; init; }

    private static List<IAspectRatioChanger> Changers => field ??= [];

    private static List<IAspectRatioChanger> LateChangers => field ??= [];

    public static void Register(IAspectRatioChanger aspectRatioChanger, bool lateUpdate) =>
        (lateUpdate ? LateChangers : Changers).Add(aspectRatioChanger);

    /// <summary>Is told in place of the camera being driven, while <see cref="UpdateCamera"/> is off.</summary>
    public static void RegisterCustomCamera(IAspectRatioChanger customCamera) => s_customCamera = customCamera;

    public void UpdateAspectRatio()
    {
        Aspect = _currentAspectRatio = Camera.Main.Aspect;
        bool isTablet = Aspect >= PhoneConfig.MaxRatio;

        if (UpdateCamera) (isTablet ? TabletConfig : PhoneConfig).UpdateCamera(Camera.Main, Aspect, UseEngineUnitCameraSize);
        else s_customCamera?.UpdateAspectRatio(isTablet);

        foreach (var changer in Changers) changer.UpdateAspectRatio(isTablet);
        foreach (var changer in LateChangers) changer.UpdateAspectRatio(isTablet);
    }

    public void OnFrame()
    {
        bool hasChanged = Math.Abs(_currentAspectRatio - Camera.Main.Aspect) > NoticeableChange;
        if (ConstantUpdate || Time.FrameCount <= SettlingFrames || hasChanged)
            UpdateAspectRatio();
    }

    protected override void OnFirstFrame()
    {
        UpdateAspectRatio();
        if (SecondaryUpdate) StartRoutine(UpdateOnceMore());
    }

    private IEnumerator<Wait> UpdateOnceMore()
    {
        yield return Wait.Seconds(SecondaryUpdateDelay);
        yield return Wait.Frame;
        UpdateAspectRatio();
    }
}
