/*
 * Names the vibration kinds that callers request and Haptics maps by strength.
 */
namespace HUX.EngineHelpers;

public enum HapticType { Soft, Light, Medium, Heavy, Rigid, Double, Error }
