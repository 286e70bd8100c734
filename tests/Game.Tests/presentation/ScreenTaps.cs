/*
 * Finds UI objects by their scene path and presses them through the host at their place on the
 * screen. ScreenRect turns a path into a rectangle, and Tap and Slide aim at points in it, so the
 * input takes the same way as a player's and a button that is covered or out of place can make a
 * test fail.
 */
using Engine;

namespace Game.Tests.presentation;

/// <summary>Presses the screens' buttons the way a finger does: a tap in the middle of the button as drawn.</summary>
internal static class ScreenTaps
{
    public const string PlayButton = "Screens/StartScreen/PlayButton/Face";
    public const string GotItButton = "Screens/TutoScreen/Card/Face/GotItButton/Face";
    public const string SuccessButton = "Screens/EndScreen/Card/Face/Success/CloseButton/Face";
    public const string FailureButton = "Screens/EndScreen/Card/Face/Failure/CloseButton/Face";
    public const string SettingsButton = "Screens/SafeArea/Header/SettingsButton";
    public const string ResumeButton = "Screens/SettingsScreen/Card/Face/ResumeButton/Face";
    /// <summary>
    /// Ends in a slash because the paths below are appended to it.
    /// </summary>
    public const string VolumeSection = "Screens/SettingsScreen/Card/Face/Sections/Column0/VolumeSection/";
    public const string MasterSlider = VolumeSection + "MasterRow/MasterSlider";
    public const string MusicSlider = VolumeSection + "MusicRow/MusicSlider";
    public const string EffectsSlider = VolumeSection + "EffectsRow/EffectsSlider";
    public const string SoundSwitch = VolumeSection + "SoundRow/SoundToggle";

    /// <summary>Drags a slider's handle to <paramref name="fraction"/> of its track, as a finger would.</summary>
    public static void Slide(HeadlessHost host, Scene scene, string path, float fraction)
    {
        var track = ScreenRect(scene, path);
        // For a track at x 100 and 200 wide, a fraction of 0.25 presses at x 150. A frame runs
        // after the press and another after the release, so the slider sees both.
        host.Press(track.X + track.Width * fraction, track.Center.Y);
        host.RunFrame();
        host.Release();
        host.RunFrame();
    }

    /// <summary>
    /// A wrong path throws and a hidden object fails the test, each with the path in its message,
    /// so a tap never goes to something that is not shown. The object must have a RectTransform.
    /// </summary>
    public static Rect ScreenRect(Scene scene, string path)
    {
        var obj = scene.Find(path) ?? throw new InvalidOperationException($"no '{path}' in the scene");
        Assert.True(obj.ActiveInHierarchy, $"'{path}' is hidden");
        return obj.GetComponent<Engine.Ui.RectTransform>()!.ScreenRect;
    }

    public static void Tap(HeadlessHost host, Scene scene, string path)
    {
        var at = ScreenRect(scene, path).Center;
        host.Tap(at.X, at.Y);
    }
}
