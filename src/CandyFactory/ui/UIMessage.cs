using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The toast: one line of text that pops in for 0.2 s, stays 2 s, fades out in 0.2 s and closes.
/// A newer message replaces the shown one at once and restarts the sequence.
/// </summary>
public class UIMessage : BaseUI, IWindow<string>
{
    /// <summary>Seconds the pop-in and the fade-out each take.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>Seconds the message stays fully visible.</summary>
    public const float HoldSeconds = 2f;

    /// <summary>The text label.</summary>
    public Text? lb_message;

    /// <summary>The backdrop of the text, scaled by the animation.</summary>
    public Transform? bg;

    /// <summary>The running show-and-hide sequence, or none.</summary>
    public Sequence playAnimation;

    Action? finish;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UIMessage";

    /// <summary>Shows the first argument as the message (empty when it is missing or not a string).</summary>
    public override void OnShow<K>(K[] args)
    {
        var message = "";
        if (args.Length == 0)
            ErrLog("没有消息内容");
        else
            message = args[0] as string ?? "";
        // A message that is a key of the language table (the wallet's "Not much cash") is shown
        // in the player's language; any other text is shown as given.
        if (message.Length > 0 && UIText.TryGet(message, out var translated))
            message = translated;
        if (lb_message != null)
            lb_message.text = message;
        if (playAnimation.IsActive())
            playAnimation.Kill();
        var group = canvasGroup!;
        group.alpha = 0f;
        var sequence = Tweens.Sequence();
        if (bg != null)
        {
            bg.localScale = System.Numerics.Vector3.Zero;
            sequence.Append(bg.DOScale(1f, FadeSeconds)).Join(group.DOFade(1f, FadeSeconds));
        }
        else
        {
            sequence.Append(group.DOFade(1f, FadeSeconds));
        }
        playAnimation = sequence
            .AppendInterval(HoldSeconds)
            .Append(group.DOFade(0f, FadeSeconds))
            .AppendCallback(finish ??= Finish);
    }

    /// <summary>A close from outside (a scene switch) stops the sequence so it cannot close a later show.</summary>
    public override void OnClose()
    {
        if (playAnimation.IsActive())
            playAnimation.Kill();
        playAnimation = default;
        if (bg != null)
            bg.localScale = System.Numerics.Vector3.One;
    }

    void Finish()
    {
        // The sequence is ending by itself: forget it before the close asks to stop it.
        playAnimation = default;
        CloseForm();
    }
}
