using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

/// <summary>
/// The flying reward inside the main screen: a soft golden glow with the filmed model over it (a
/// gift box or a bag of coins, turning), all one button; and the rig that films the model, a root
/// far below the factory on a layer of its own.
/// </summary>
public static class FlyRewardTemplate
{
    /// <summary>The render layer only the reward's film camera sees.</summary>
    public const int ModelLayer = 6;

    /// <summary>Where the rig stands, out of every factory camera's sight.</summary>
    public static readonly Vector3 RigPosition = new(0f, -1000f, 0f);

    /// <summary>Builds the flying object under the main screen and the film rig it shows.</summary>
    public static FlyReward Build(Transform parent)
    {
        var holder = WindowWidgets.Node(parent, "btnFly", new Vector2(170f, 170f), Vector2.Zero);
        var glow = holder.gameObject.AddComponent<Image>();
        glow.color = Color.white.WithAlpha(0.9f);
        glow.sprite = new SpriteRef(PicturePaths.Sparkle);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = glow;
        var film = WindowWidgets.Picture(holder.transform, "img_model", new Vector2(160f, 160f), Vector2.Zero, Color.white);
        var fly = holder.gameObject.AddComponent<FlyReward>();
        fly.addBtnListenerList.Add(button);
        fly.offsetPos = new Vector3(0f, 170f, 0f);
        fly.Z_POS = 0f;
        var rig = BuildRig();
        rig.ShowOn(film);
        holder.gameObject.SetActive(false);
        return fly;
    }

    /// <summary>The film rig: a camera looking at the gift and the coin bag, filming into a texture.</summary>
    public static FlyCamera BuildRig()
    {
        var root = new GameObject("FlyCamera") { layer = ModelLayer };
        root.transform.position = RigPosition;
        var cameraObject = new GameObject("camera") { layer = ModelLayer };
        cameraObject.transform.SetParent(root.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, 0.6f, -3.4f);
        cameraObject.transform.localEulerAngles = new Vector3(10f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(1f, 1f, 1f, 0f);
        camera.cullingMask = 1 << ModelLayer;
        camera.fieldOfView = 30f;
        camera.depth = -10;
        var rig = root.AddComponent<FlyCamera>();
        rig.filmCamera = camera;
        rig.film = new RenderTexture(256, 256) { name = "FlyRewardFilm" };
        rig.nd_Gift = FlyModels.Gift(root.transform, ModelLayer);
        rig.nd_Gold = FlyModels.CoinBag(root.transform, ModelLayer);
        camera.targetTexture = rig.film;
        return rig;
    }
}
