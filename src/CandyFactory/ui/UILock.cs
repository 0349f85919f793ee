using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The unlock celebration shown when the camera has finished showing a newly unlocked workshop: a
/// light ray turns behind the content. Closing it asks for an interstitial, unless the game says
/// the factory is still too young for one.
/// </summary>
public class UILock : BaseUI, IWindow
{
    /// <summary>Seconds the light ray takes for one full turn.</summary>
    public const float LightTurnSeconds = 3f;

    /// <summary>The light ray behind the unlocked content.</summary>
    public Image? imgLight;

    /// <summary>The template path.</summary>
    public static string TemplatePath => "UI/UILock";

    /// <summary>Creation: the window base step, then the light ray starts turning for good.</summary>
    protected override void Awake()
    {
        base.Awake();
        imgLight?.transform.DOLocalRotate(new Vector3(0f, 0f, 360f), LightTurnSeconds, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1);
    }

    /// <summary>After the exit effect: the interstitial, unless the unlock is one of the first three.</summary>
    public override void OnClose()
    {
        if (Connector.Instance.IsCanShowUnlockAd())
            AdManager.Instance.ShowInterstitialAD();
    }
}
