using System.Runtime.CompilerServices;
namespace Engine.Pictures;

/// <summary>
/// Gives fully transparent pixels the average colour of their coloured neighbours (opacity stays
/// zero). Without it, bilinear filtering and mipmaps mix transparent black into every edge.
/// </summary>
static class EdgeBleed
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(byte[] rgba, int width, int height, int passes)
    {
        // 0: transparent and uncoloured; 1: has a colour (painted, or filled by an earlier pass).
        var coloured = new bool[width * height];
        for (var p = 0; p < coloured.Length; p++)
            coloured[p] = rgba[(p * 4) + 3] > 0;
        var filled = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            filled.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = (y * width) + x;
                    if (coloured[p])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height)
                                continue;
                            var q = (ny * width) + nx;
                            if (!coloured[q])
                                continue;
                            r += rgba[q * 4];
                            g += rgba[(q * 4) + 1];
                            b += rgba[(q * 4) + 2];
                            n++;
                        }
                    }
                    if (n == 0)
                        continue;
                    rgba[p * 4] = (byte)(r / n);
                    rgba[(p * 4) + 1] = (byte)(g / n);
                    rgba[(p * 4) + 2] = (byte)(b / n);
                    filled.Add(p);
                }
            }
            if (filled.Count == 0)
                return;
            foreach (var p in filled)
                coloured[p] = true;
        }
    }
}
