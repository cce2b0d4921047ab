namespace Tessaline.Platform;

/// <summary>Implemented by components that want to hear that the app was paused or resumed, or gained
/// or lost the input focus (the desktop reports minimising and window focus).</summary>
public interface IApplicationEventReceiver
{
    void OnApplicationPause(bool paused);
    void OnApplicationFocus(bool focused);
}
