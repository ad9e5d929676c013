using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG; call before EndDrawing.</summary>
public static class Screenshot
{
    /// <summary>Writes the frame to an absolute path, making its folder; false with a message on failure.</summary>
    public static bool Save(string path, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"downshaft: cannot make the folder of '{path}': {e.Message}");
            return false;
        }
        // Flush the batch so that the image holds everything drawn so far, before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path))
                return true;
            error.WriteLine($"downshaft: could not write the screenshot '{path}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
