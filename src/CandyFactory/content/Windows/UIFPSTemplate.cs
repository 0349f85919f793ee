using Engine.Scene;

/// <summary>The debug overlay: an empty surface that the overlay's debug pass fills each frame.</summary>
public static class UIFPSTemplate
{
    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UIFPS");
        root.AddComponent<UIFPS>().layer = UILayer.DEBUG;
        return root;
    }
}
