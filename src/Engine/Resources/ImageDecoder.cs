namespace Sprout;

/// <summary>Reads image headers and pixels without a window.</summary>
internal static class ImageDecoder
{
    /// <summary>Width and height from a PNG header, or null when the file is not a PNG.</summary>
    public static (int w, int h)? PngSize(string path)
    {
        try
        {
            using var fs = File.OpenRead(path);
            Span<byte> b = stackalloc byte[24];
            if (fs.Read(b) < 24) return null;
            if (b[0] != 0x89 || b[1] != 'P' || b[2] != 'N' || b[3] != 'G') return null;
            int w = (b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19];
            int h = (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23];
            return (w, h);
        }
        catch { return null; }
    }

    /// <summary>Decodes an image file to pixels (row 0 at the bottom) through the backend's decoder.</summary>
    public static Color32[] LoadPixels(string path, int width, int height)
    {
        var decoded = EngineHost.Current?.Backend.DecodeImage(path);
        if (decoded != null && decoded.Length == width * height) return decoded;
        return new Color32[width * height];
    }
}
