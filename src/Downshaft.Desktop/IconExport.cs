using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Desktop;

/// <summary>
/// Draws the program's icon at every desktop size and writes it as PNG files in the hicolor theme's layout
/// (<c>hicolor/16x16/apps/NAME.png</c> and so on), and as <c>downshaft.ico</c> for the Windows program, for the
/// release package.
/// </summary>
public static class IconExport
{
    /// <summary>The icon's name on the desktop: the desktop entry's Icon key and the files' names.</summary>
    public const string IconName = "io.github.downshaft.Downshaft";

    /// <summary>The Windows icon file's name.</summary>
    public const string WindowsIconFile = "downshaft.ico";

    /// <summary>The icon at a size as straight RGBA pixels, rows from the top.</summary>
    public static byte[] Pixels(Picture icon, int size) => PictureRaster.Render(icon, Vector2.Zero, Vector2.One, size, size);

    /// <summary>Writes the files and lists them; returns 0, or 2 with one line on standard error when the folder
    /// cannot be written.</summary>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        var icon = AppIcon.Build();
        try
        {
            var windows = new List<(int, byte[])>();
            foreach (int size in AppIcon.Sizes)
            {
                var dir = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps");
                Directory.CreateDirectory(dir);
                var path = Path.Combine(dir, IconName + ".png");
                var png = PngFile.Encode(Pixels(icon, size), size, size);
                File.WriteAllBytes(path, png);
                output.WriteLine(path);
                if (size <= 256)
                    windows.Add((size, png));
            }
            var ico = Path.Combine(folder, WindowsIconFile);
            File.WriteAllBytes(ico, IcoFile.Pack(windows));
            output.WriteLine(ico);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"downshaft: --export-icons: cannot write into '{folder}': {e.Message}");
            return LaunchCommand.UsageError;
        }
    }
}
