using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG; call before EndDrawing.</summary>
public static class Screenshot
{
    /// <summary>Writes the frame to an absolute path, making its folder; null when saved, else why it was not.</summary>
    public static string? Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot make the folder of '{path}': {e.Message}";
        }
        // Flush the batch so that the image holds everything drawn so far, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : $"could not write the screenshot '{path}'.";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The player's screenshot (F12): saved into the pictures folder, else the data folder, under a new name; where
    /// it went is said on screen and in the log, and a failure is a warning.
    /// </summary>
    public static void SaveForPlayer(Engine.Core.EngineContext context, string dataFolder)
    {
        var path = PicturesFolder.NewShotPath(PicturesFolder.Find(dataFolder), DateTime.Now);
        if (Save(path) is { } problem)
        {
            context.Log.Warn("screenshot: " + problem);
            return;
        }
        context.Log.Line("Screenshot saved: " + path);
        context.Notices.ShowInfo("Screenshot saved: " + path);
    }
}
