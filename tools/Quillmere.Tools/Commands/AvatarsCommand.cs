/*
 * Goes through the opponents in the live-event settings, loads the sprite picked by each one's
 * First_Name, and saves it under remote/avatars in the game folder.
 */
using Quillmere.Device;
using Quillmere.Game.LiveOps.Tables;

namespace Quillmere.Tools.Commands;

/// <summary>Draws each opponent's face into the PNG file that the game fetches for it.</summary>
public static class AvatarsCommand
{
    public static int Run()
    {
        using var stage = new Stage(new StageOptions { Content = GameContent.Open() });
        var folder = Directory.CreateDirectory(Path.Combine(DeviceConfig.GameFolder, "remote", "avatars")).FullName;
        foreach (var opponent in Resources.Load<BotsData>("settings/live-event/opponents").allBotsData.listOfBots)
        {
            var face = Resources.Load<Sprite>($"live-event/faces#{opponent.First_Name}");
            // The last segment of Image_URL names the file, so a/b/ann.png gives ann.png, and a
            // file already there is overwritten.
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(opponent.Image_URL)), face.ToPng());
        }

        return 0;
    }
}
