using System.Runtime.InteropServices;
using Downshaft.Game.Art;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>The window's icon, drawn by the game's art code at the sizes a desktop shows in title bars and task lists.</summary>
public sealed class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    private readonly List<(int Size, byte[] Pixels)> _images;

    private WindowIcon(List<(int Size, byte[] Pixels)> images) => _images = images;

    /// <summary>Draws the icon at each size; needs no window, so it can run on a worker while the game plays.</summary>
    public static WindowIcon Draw()
    {
        var icon = AppIcon.Build();
        return new WindowIcon(Sizes.Select(size => (size, IconExport.Pixels(icon, size))).ToList());
    }

    /// <summary>Gives the images to the open window, which keeps its own copy of them.</summary>
    public unsafe void Apply()
    {
        var handles = _images.Select(i => GCHandle.Alloc(i.Pixels, GCHandleType.Pinned)).ToList();
        try
        {
            var images = stackalloc Image[_images.Count];
            for (int i = 0; i < _images.Count; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = _images[i].Size,
                    Height = _images[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            Raylib.SetWindowIcons(images, _images.Count);
        }
        finally
        {
            foreach (var handle in handles)
                handle.Free();
        }
    }
}
