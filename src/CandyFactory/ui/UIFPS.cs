using System.Globalization;
using Engine.UI;

/// <summary>
/// The debug overlay: the frame rate and a "∨" button, drawn by an immediate-mode debug pass each
/// frame while shown. No operation of the game opens it, and closing all windows leaves it open.
/// </summary>
public class UIFPS : BaseUI, IWindow
{
    /// <summary>The style of the frame-rate label.</summary>
    public DebugGuiStyle gUIStyle = new();

    /// <summary>The frame-rate label's text.</summary>
    public string fpsText = "FPS";

    /// <summary>Debug commands; kept, not yet shown anywhere.</summary>
    public List<GMInfo> list = [];

    /// <summary>Whether the "∨" button was pressed.</summary>
    public bool isOpen;

    /// <summary>Whether the label is hidden.</summary>
    public bool isHide;

    /// <summary>Top of the button row in screen pixels.</summary>
    public int initPosY;

    /// <summary>Left of the button in screen pixels.</summary>
    public int initPosX = 40;

    /// <summary>Button width in screen pixels.</summary>
    public int width = 200;

    /// <summary>Button height in screen pixels.</summary>
    public int height = 70;

    DebugGui? gui;
    // The rate as shown, in tenths: the measured rate wobbles in its last bits from frame to frame.
    long shownTenths = long.MinValue;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIFPS";

    /// <summary>Creation: the window base step, the label's font size and the debug pass's surface.</summary>
    protected override void Awake()
    {
        base.Awake();
        gUIStyle.fontSize = 30;
        gui = new DebugGui(rectTransform!);
    }

    /// <summary>Each frame while shown: the rate text, then the debug pass.</summary>
    public override void OnUpdate()
    {
        // The text is rebuilt only when the figure it shows changes, so a steady frame allocates nothing.
        var fps = ResolutionManager.FPS;
        var tenths = float.IsFinite(fps) ? (long)MathF.Round(fps * 10f) : long.MaxValue;
        if (tenths != shownTenths)
        {
            shownTenths = tenths;
            fpsText = "FPS: " + fps.ToString("0.0", CultureInfo.InvariantCulture);
        }
        OnDebugPass();
    }

    /// <summary>The immediate-mode pass: the label unless hidden, the "∨" button until pressed.</summary>
    void OnDebugPass()
    {
        if (gui == null)
            return;
        gui.Begin();
        if (!isHide)
        {
            gui.Label(new Rect(40f, 0f, 100f, 20f), fpsText, gUIStyle);
            gui.buttonFontSize = 30;
        }
        if (!isOpen && gui.Button(new Rect(initPosX, initPosY + (1 * height), width, height), "∨"))
            isOpen = true;
        gui.End();
    }

    /// <summary>Adds a debug command.</summary>
    public void AddGMInfo(GMInfo info) => list.Add(info);

    /// <summary>Adds a debug command from its action and caption.</summary>
    public void AddGMInfo(Action callBack, string content) => list.Add(new GMInfo { callBack = callBack, content = content });
}
