using Engine.Rendering;

/// <summary>The colours the statistics window switches between.</summary>
public static class UIStatisticsLook
{
    /// <summary>The chosen span's tab.</summary>
    [Engine.Runtime.ProcessWide("a constant colour")]
    public static readonly Color TabOn = Color.FromHex("#9B5DE5");

    /// <summary>The other tab.</summary>
    [Engine.Runtime.ProcessWide("a constant colour")]
    public static readonly Color TabOff = Color.FromHex("#B0B7C3");
}
