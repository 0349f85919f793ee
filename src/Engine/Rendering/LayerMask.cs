namespace Engine.Rendering;

/// <summary>Bit masks of render layers (0 to 31), as cameras, projectors and ray casts take them.</summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int Everything = ~0;

    /// <summary>No layer.</summary>
    public const int Nothing = 0;

    /// <summary>The mask of the given layers; layers outside 0 to 31 are ignored.</summary>
    public static int Of(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is >= 0 and < 32)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether the layer is in the mask.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
