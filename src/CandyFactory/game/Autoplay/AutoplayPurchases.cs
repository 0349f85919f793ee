using Engine.Scene;
using Research;

/// <summary>
/// The autoplayer's shopping: the same choice as the balance tool's active player (what pays back
/// soonest, counting the wait to afford it), made on the sign that sells it. A purchase in another
/// factory starts with the factory arrows; a sign out of view with the camera's arrow keys or the
/// new-workshop hint; research with the upgrade window.
/// </summary>
internal sealed class AutoplayPurchases
{
    /// <summary>Frames an arrow key is held to move the camera one step.</summary>
    public const int CameraKeyFrames = 12;

    readonly List<PurchaseOption> options = [];

    /// <summary>The research the upgrade window was opened for, until it is pressed.</summary>
    public BaseResearchInfo? WantedResearch { get; set; }

    /// <summary>What to press for the best purchase now, or null (nothing affordable, or the camera is moving).</summary>
    public Transform? Next(UIMain main, PointerHand hand)
    {
        if (PurchaseOptions.Best(options) is not { } best || best.Cost > PlayerManager.Instance.Gold)
            return null;
        var current = WorldManager.Instance.CurrentWorldInfo;
        if (current == null)
            return null;
        if (best.World != current)
            return AutoplayDriver.Visible(WidgetPoint.FindButton(main.transform, best.World.WorldID > current.WorldID ? "btnPortal" : "btnPre"));
        if (best.Kind == PurchaseKind.Research)
        {
            WantedResearch = best.Item;
            return AutoplayDriver.Visible(WidgetPoint.FindButton(main.transform, "btnUpgrade"));
        }
        if (SignButton(best, current) is not { } button)
            return null;
        if (WidgetPoint.TryGet(button, out _))
            return button;
        // The sign is out of view (or under something): bring it in as a player would.
        if (best.Kind == PurchaseKind.UnlockWorkshop && AutoplayDriver.Visible(WidgetPoint.FindButton(main.transform, "newFloor")) is { } hint)
            return hint;
        if (WidgetPoint.TryGetCentre(button, out var at))
            hand.HoldKey(at.Y > Engine.Runtime.Screen.height * 0.5f ? CameraKeys.Up : CameraKeys.Down, CameraKeyFrames);
        return null;
    }

    static Transform? SignButton(PurchaseOption option, WorldInfo world)
    {
        if (world.worldNode is not WorldComponent scene)
            return null;
        switch (option.Kind)
        {
            case PurchaseKind.Reset:
                return WidgetPoint.FindButton(scene.resetComponent?.transform, "btn_Reset")?.transform;
            case PurchaseKind.UnlockFactory:
                return WidgetPoint.FindButton(scene.unlockComponent?.transform, "btn_Unlock")?.transform;
        }
        foreach (var line in scene.lineList)
        {
            if (line.plantInfo != option.Plant)
                continue;
            return option.Kind == PurchaseKind.Level
                ? WidgetPoint.FindButton(line.plantInfoComponent?.transform, "btn_Level")?.transform
                : WidgetPoint.FindButton(line.newFloorComponent?.transform, "btn_Unlock")?.transform;
        }
        return null;
    }
}
