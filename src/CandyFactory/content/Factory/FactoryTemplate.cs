using System.Numerics;
using Engine.Assets;
using Engine.Scene;
using static FactoryLayout;
using static SceneKit;

/// <summary>
/// Builds a factory in code from its position's theme: floor and walls, decor, the box line with
/// its named points and the box template, one bay per workshop with the station kinds taking
/// turns, and the factory's camera and widget places.
/// </summary>
public static class FactoryTemplate
{
    /// <summary>Builds the factory at position index (from 0) with the given number of workshops; the root is inactive.</summary>
    public static GameObject Build(int index, int workshops)
    {
        var theme = FactoryThemes.For(index);
        var root = new GameObject("Factory" + (index + 1));
        root.SetActive(false);
        var t = root.transform;
        var length = BayX(workshops) + BaySpacing / 2f + 4f;
        Part("Floor", SceneMeshes.Block(new Vector3(length + 8f, 0.4f, 16f), 0.2f), Look("floor", theme.Floor, 0.12f), t, new Vector3(length / 2f - 4f, -0.2f, 2.6f), castShadows: false);
        BuildWalls(t, theme, length);
        DecorTemplates.Line(t, theme, length);
        var boxPath = BuildBoxLine(t, theme, out var conveyor);
        var box = Templates.Instantiate(CandyTemplates.BoxPath, t);
        for (var s = 1; s <= workshops; s++)
            BayTemplate.Build(t, s, LineRhythm.StationFor(index, s), theme);
        var camera = Node("CameraCenterPos", t, BayCamera(1));
        var world = root.AddComponent<WorldComponent>();
        world.BoxPath = boxPath;
        world.box = box;
        world.conveyList = [conveyor];
        world.CameraCenterPos = camera.transform;
        world.NewWorldNode = SignNode("NewWorldNode", t, new Vector3(BayX(1), 3.2f, 3f));
        world.ResetWorldNode = SignNode("ResetWorldNode", t, new Vector3(BayX(workshops) + BaySpacing * 0.6f, 3.2f, 3f));
        world.maxCameraValue = BayCamera(workshops).X;
        world.skyColor = theme.Sky;
        return root;
    }

    // Path points from the exit (+z) to the entry: two waiting places, the lid place, the loading place and the entry.
    static Transform BuildBoxLine(Transform factory, FactoryTheme theme, out Engine.Animation.Animation conveyor)
    {
        var y = BoxBeltTop + 0.34f;
        var path = Node("BoxPath", factory, Vector3.Zero).transform;
        string[] names = ["Path", "Path", "BoxGaizi", "LoadPath", "Path"];
        for (var i = 0; i < names.Length; i++)
            Node(names[i], path, new Vector3(BoxLineX, y, BoxSpacing * (3 - i)));
        var frame = Node("BoxBelt", factory, new Vector3(BoxLineX, 0f, BoxSpacing * 1.5f)).transform;
        frame.localEulerAngles = new Vector3(0f, 180f, 0f);
        conveyor = BeltTemplate.Build(frame, "Belt", Vector3.Zero, BoxSpacing * 5.6f, 4.8f, BoxBeltTop, BoxSpacing / BoxComponent.MoveConveyTime,
            Look("box belt", theme.Belt, 0.35f), Look("box slat", Shade(theme.Belt, 1.4f), 0.4f), Look("rail", "#DDE3EE", 0.75f), solid: false);
        return path;
    }

    static void BuildWalls(Transform factory, FactoryTheme theme, float length)
    {
        var wall = Look("wall", theme.Wall, 0.2f);
        var trim = Look("wall trim", theme.Trim, 0.3f);
        Part("WallBack", SceneMeshes.Block(new Vector3(length + 8f, 3.2f, 0.5f), 0.15f), wall, factory, new Vector3(length / 2f - 4f, 1.6f, 10.3f));
        Part("WallTrim", SceneMeshes.Block(new Vector3(length + 8f, 0.3f, 0.62f), 0.12f), trim, factory, new Vector3(length / 2f - 4f, 3.2f, 10.3f), castShadows: false);
        Part("Fence", SceneMeshes.Block(new Vector3(length + 8f, 0.5f, 0.3f), 0.12f), trim, factory, new Vector3(length / 2f - 4f, 0.25f, -5.1f), castShadows: false);
    }

    // A plain sign where the factory unlock widget will stand.
    // A place for a factory sign, turned like the camera and at the signs' scale.
    static Transform SignNode(string name, Transform factory, Vector3 at)
    {
        var node = Node(name, factory, at).transform;
        node.localEulerAngles = CameraAngles;
        node.localScale = new Vector3(SceneWidgetKit.WorldUnitsPerWidget);
        return node;
    }
}
