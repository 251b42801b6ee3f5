namespace HUX.Helpers;

public enum AdErrorCode { NotInitialized, InvalidUnit, NoFill, NetworkError, NotReady, AlreadyShowing, DisplayFailed }

/// <summary>Why an ad or a bid could not be had.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
