using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using static SceneKit;

/// <summary>
/// Builds each factory's scene object from its template and places it beside the others, and
/// sets up once what every factory stands under: the key light, the contact shadow and the
/// camera rig.
/// </summary>
public static class FactoryScene
{
    /// <summary>How far the camera pans along the workshops for a drag over the whole screen height.</summary>
    public const float DragUnitsPerScreen = 22f;

    /// <summary>The name of the object holding the light, the shadow and the camera.</summary>
    public const string StageName = "FactoryStage";

    /// <summary>Builds and binds the scene object of a factory; null (with an error) when its template cannot be built.</summary>
    public static IWorldNode? LoadWorld(WorldInfo world)
    {
        var index = IndexOf(world);
        EnsureStage();
        var path = world.Config.Template.IsEmpty ? FactoryTemplates.FactoryPath(index + 1) : world.Config.Template.Path;
        FactoryTemplates.RegisterFactory(path, index);
        var root = Templates.Instantiate(path);
        var scene = root?.GetComponent<WorldComponent>();
        if (root == null || scene == null)
        {
            EngineLog.Error("factory " + world.WorldID + ": the template " + path + " builds no factory scene; the factory is not shown");
            return null;
        }
        root.transform.position = new Vector3(0f, 0f, FactoryLayout.FactorySpacing * index);
        // Activated so it wakes up and binds, then hidden until the world manager shows it.
        root.SetActive(true);
        scene.Init(world.WorldID);
        root.SetActive(false);
        return scene;
    }

    static int IndexOf(WorldInfo world)
    {
        var worlds = WorldManager.Instance.WorldList;
        for (var i = 0; i < worlds.Count; i++)
        {
            if (worlds[i] == world)
                return i;
        }
        return 0;
    }

    /// <summary>The light, the shadow projector and the camera rig, made once.</summary>
    public static void EnsureStage()
    {
        if (GameObject.Find(StageName) != null)
            return;
        var stage = new GameObject(StageName);
        GameObject.DontDestroyOnLoad(stage);
        RenderSettings.ambientLight = new Color(0.56f, 0.56f, 0.68f);
        RenderSettings.ambientGroundColor = new Color(0.55f, 0.48f, 0.5f);
        var sun = Node("Sun", stage.transform, new Vector3(0f, 20f, 0f));
        sun.transform.rotation = EulerAngles.LookRotation(new Vector3(0.55f, -1f, 0.35f), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.94f, 0.84f);
        light.intensity = 0.75f;

        var first = FactoryLayout.BayCamera(1);
        var rig = Node("CameraRig", stage.transform, first);
        var eye = Node("Main Camera", rig.transform, Vector3.Zero);
        eye.tag = Camera.MainCameraTag;
        eye.transform.localEulerAngles = FactoryLayout.CameraAngles;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 90f;
        camera.backgroundColor = FactoryThemes.For(0).Sky;
        camera.depth = -1f;
        var view = rig.AddComponent<CameraFieldOfViewMove>();
        // Workshops run up the screen: a vertical drag pans along them, the world following the finger.
        view.moveType = MoveType.X;
        view.TouchXMoveType = MoveType.None;
        view.TouchYMoveType = MoveType.X;
        view.m_cameraScaleVal = DragUnitsPerScreen;
        view.limitPosX = new RangeValueInfo(first.X, first.X);
        rig.AddComponent<CameraKeys>();
        HudSigns.Build(stage.transform, eye.transform, camera);

        BuildShowPieceCamera(stage.transform);

        // The contact shadow rides with the rig above the middle of the view, covering what it sees.
        var shadow = Node("ContactShadow", rig.transform, new Vector3(12f, -4f, 5f));
        shadow.transform.rotation = EulerAngles.LookRotation(new Vector3(0.3f, -1f, 0f), Vector3.UnitZ);
        var projector = shadow.AddComponent<Projector>();
        projector.farClipPlane = 20f;
        projector.strength = 0.6f;
        projector.softness = 0.5f;
        projector.fadeDistance = 4f;
        // Its mask comes from a shadow-caster camera of its own; 256 pixels over the 30 units it
        // covers is about a quarter of the blur's radius a pixel, so a finer mask looks the same
        // and, on a software renderer, costs about a millisecond and a half more a frame.
        var projection = shadow.AddComponent<ProjectionComponent>();
        projection.mProjectorSize = 15f;
        projection.mRenderTexSize = 256;
    }

    /// <summary>Side of the unlock window's picture of the new workshop's pack, pixels.</summary>
    public const int ShowPieceSize = 256;

    // Far below the floors, where the main camera never looks: the pack spins there for the
    // unlock window, filmed into a picture the window shows.
    static void BuildShowPieceCamera(Transform stage)
    {
        var holder = Node("UICamera", stage, new Vector3(0f, -60f, 0f));
        // Looking a little down, so the pack shows its top as well as its label.
        holder.transform.localEulerAngles = new Vector3(22f, 0f, 0f);
        var lens = holder.AddComponent<Camera>();
        lens.orthographic = true;
        lens.nearClipPlane = 0.5f;
        lens.farClipPlane = 6f;
        lens.depth = -50f;
        lens.backgroundColor = new Color(0f, 0f, 0f, 0f);
        var picture = new RenderTexture(ShowPieceSize, ShowPieceSize) { name = "UnlockShowPiece" };
        lens.targetTexture = picture;
        Engine.UI.RenderTextureImages.Show(UICamera.PictureName, picture);
        holder.AddComponent<UICamera>();
    }
}
