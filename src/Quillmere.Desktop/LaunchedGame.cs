using Quillmere.Desktop.Windowing;
using Quillmere.Device;
using Quillmere.Game;
using Quillmere.Game.Platform;

namespace Quillmere.Desktop;

/// <summary>The game launched on a stage: the device, and the window with the first scene in it, ready for the first frame.</summary>
public sealed class LaunchedGame : IDisposable
{
    private LaunchedGame(GameWindow window, DesktopDevice device) => (Window, Device) = (window, device);

    public GameWindow Window { get; }
    public DesktopDevice Device { get; }

    /// <summary>The window opens while the device makes its services and the first scene is built, its file read meanwhile on a third thread.</summary>
    /// <exception cref="DeviceException">There is no display or no OpenGL, or the data folder cannot be used.</exception>
    /// <exception cref="ContentException">The first scene cannot be read.</exception>
    public static LaunchedGame Open(Stage stage, string dataFolder, WindowSize size, LaunchOptions launch)
    {
        var (window, device) = GameWindow.Open(stage, size, () =>
        {
            Launcher.ReadAhead(stage, launch);
            var device = new DesktopDevice(stage, dataFolder, launch);
            try
            {
                device.Activity.Shell = new SdlShell();
                Launcher.Start();
                return device;
            }
            catch
            {
                device.Dispose();
                throw;
            }
        });
        window.Paused += device.SettingsFile.FlushNow;
        return new LaunchedGame(window, device);
    }

    /// <summary>The window closes first, and the device then keeps what is left to keep.</summary>
    public void Dispose()
    {
        Window.Dispose();
        Device.Dispose();
    }
}
