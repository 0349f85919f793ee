using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The spin wheel: a cream panel with a grape ribbon, the six-segment wheel under a cherry pointer,
/// each segment carrying its prize picture, amount and chance (a segment that pays nothing is
/// grey), the golden hub in the middle, then the advert spin (or the guide's free spin) and
/// the count of spins left today. It pops from the centre over a darkening. The turning face is a
/// <see cref="SpinWheelFace"/> drawn by itself inside the still, painted rim.
/// </summary>
public static class UISpinTemplate
{
    /// <summary>The wheel's side at the reference resolution.</summary>
    const float WheelSize = 560f;

    /// <summary>Radius of the coloured face inside the rim, as painted.</summary>
    const float FaceRadius = WheelSize * 206f / 512f;

    /// <summary>Builds the window.</summary>
    public static GameObject Build()
    {
        var root = WindowWidgets.WindowRoot("UISpin");
        var panel = WindowWidgets.Panel(root.transform, "panel", new Vector2(680f, 1040f), new Vector2(0f, -40f), WindowWidgets.Cream, WindowWidgets.Shade(WindowWidgets.Grape, 0.8f), 32f).transform;
        LocalizedLabels.Ribbon(panel, "UISpin_Title", WindowWidgets.Grape, 520f, 500f);
        var close = LocalizedLabels.CloseButton(panel, new Vector2(308f, 500f));
        LocalizedLabels.Label(panel, "lb_desc", "UISpin_Desc", 26, WindowWidgets.Cocoa, new Vector2(600f, 50f), new Vector2(0f, 410f));

        var wheelCenter = new Vector2(0f, 90f);
        // The golden rim with its bulbs stays still; the face inside it turns, drawn by itself.
        WindowWidgets.Picture(panel, "rim", new Vector2(WheelSize, WheelSize), wheelCenter, Color.white, 0f, PicturePaths.SpinWheel);
        var wheel = WindowWidgets.Node(panel, "wheel", new Vector2(WheelSize, WheelSize), wheelCenter);
        var face = wheel.gameObject.AddComponent<SpinWheelFace>();
        face.raycastTarget = false;
        face.faceShare = FaceRadius / (WheelSize * 0.5f);
        face.colors = [WindowWidgets.Cherry, WindowWidgets.Lemon, Color.FromHex("#4D96FF"), WindowWidgets.Tangerine, WindowWidgets.Lime, WindowWidgets.Grape];
        for (var i = 0; i < SpinWheelFace.SegmentCount; i++)
            Segment(wheel.transform, i);
        WindowWidgets.Picture(panel, "hub", new Vector2(110f, 110f), wheelCenter, Color.white, 0f, PicturePaths.SpinHub);
        WindowWidgets.Picture(panel, "pointer", new Vector2(72f, 96f), wheelCenter + new Vector2(0f, (WheelSize * 0.5f) - 10f), Color.white, 0f, PicturePaths.SpinPointer);

        var hire = LocalizedLabels.Button(panel, "btnHire", "UISpin_Spin", WindowWidgets.Grape, new Vector2(340f, 110f), new Vector2(0f, -290f), 40);
        WindowWidgets.Picture(hire.transform, "play", new Vector2(44f, 44f), new Vector2(-120f, 0f), Color.white, 0f, PicturePaths.Play);
        var free = LocalizedLabels.Button(panel, "btnFree", "UISpin_Free", WindowWidgets.Tangerine, new Vector2(340f, 110f), new Vector2(0f, -290f), 40);
        free.gameObject.SetActive(false);
        var count = WindowWidgets.Label(panel, "lb_adCount", "", 28, WindowWidgets.Cocoa, new Vector2(500f, 44f), new Vector2(0f, -382f));
        LocalizedLabels.Label(panel, "lb_odds", "UISpin_Odds", 22, WindowWidgets.Shade(WindowWidgets.Cocoa, 1.4f), new Vector2(600f, 40f), new Vector2(0f, -440f));

        var window = root.AddComponent<UISpin>();
        window.layer = UILayer.NORMALPLUS;
        window.isShowBg = true;
        window.ShowEffectType = ShowEffectEnum.FromCenter;
        window.CloseEffectType = CloseEffectEnum.ToCenter;
        window.actionTarget = wheel.transform;
        window.wheelFace = face;
        window.btnHire = hire;
        window.btnFree = free;
        window.lb_adCount = count;
        window.addBtnListenerList.Add(hire);
        window.addBtnListenerList.Add(free);
        window.addBtnListenerList.Add(close);
        return root;
    }

    /// <summary>
    /// Segment i, centred i × 60 degrees clockwise from the top like the painted wheel: a node the
    /// size of the wheel turned by that angle, whose upright children sit along its middle.
    /// </summary>
    static void Segment(Transform wheel, int index)
    {
        var segment = WindowWidgets.Node(wheel, "segment" + (index + 1), new Vector2(WheelSize, WheelSize), Vector2.Zero);
        segment.transform.localEulerAngles = new Vector3(0f, 0f, -index * UISpin.SegmentAngle);
        WindowWidgets.Picture(segment.transform, "Image", new Vector2(62f, 62f), new Vector2(0f, FaceRadius * 0.74f), Color.white, 0f, PicturePaths.Gold);
        WindowWidgets.Label(segment.transform, "lb_value", "", 26, Color.white, new Vector2(124f, 38f), new Vector2(0f, FaceRadius * 0.5f));
        WindowWidgets.Label(segment.transform, "lb_chance", "", 22, Color.white, new Vector2(84f, 30f), new Vector2(0f, FaceRadius * 0.31f));
    }
}
