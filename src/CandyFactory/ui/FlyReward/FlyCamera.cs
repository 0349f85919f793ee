using Engine.Rendering;
using Engine.Scene;
using Engine.Time;
using Engine.UI;

/// <summary>
/// Films the model of the reward in flight, a gift box for the buffs or a bag of coins for gold,
/// into a render texture that the flying reward's image shows; the model turns slowly.
/// </summary>
public class FlyCamera : BaseMonBehaviour
{
    /// <summary>The name the flying reward's image shows the film under.</summary>
    public const string FilmName = "FlyReward";

    /// <summary>Degrees per second the model turns.</summary>
    public const float TurnSpeed = 60f;

    /// <summary>The kind shown.</summary>
    public FlyRewardType currentType = FlyRewardType.None;

    /// <summary>The gift model and the coin model.</summary>
    public GameObject? nd_Gift, nd_Gold;

    /// <summary>The camera that films them and what it films into.</summary>
    public Camera? filmCamera;

    /// <summary>The film.</summary>
    public RenderTexture? film;

    /// <summary>Creation: the handler, both models hidden.</summary>
    protected override void Awake()
    {
        base.Awake();
        RegEvent(EventEnum.FlyReward, OnFlyReward);
        nd_Gift?.SetActive(false);
        nd_Gold?.SetActive(false);
        if (filmCamera != null && film != null)
            filmCamera.targetTexture = film;
    }

    /// <summary>Shows the model of the reward that just started.</summary>
    public void OnFlyReward()
    {
        currentType = FlyGoldMgr.Instance.CurrentType;
        nd_Gift?.SetActive(false);
        nd_Gold?.SetActive(false);
        var model = currentType switch
        {
            FlyRewardType.AutoCollect or FlyRewardType.Boost or FlyRewardType.Speed or FlyRewardType.AddItem => nd_Gift,
            FlyRewardType.Coin => nd_Gold,
            _ => null,
        };
        model?.SetActive(true);
    }

    /// <summary>Shows the film on an image.</summary>
    public void ShowOn(Image image)
    {
        if (film != null)
            RenderTextureImages.ShowOn(image, FilmName, film);
    }

    /// <summary>Each frame: the shown model turns.</summary>
    protected override void Update()
    {
        var angle = (float)(GameTime.Time * TurnSpeed % 360d);
        var turn = new System.Numerics.Vector3(0f, angle, 0f);
        if (nd_Gift != null)
            nd_Gift.transform.localEulerAngles = turn;
        if (nd_Gold != null)
            nd_Gold.transform.localEulerAngles = turn;
    }
}
