using System.Numerics;
using Engine.Scene;
using static FactoryLayout;
using static SceneKit;

/// <summary>
/// One workshop bay: its floor tile, the bar's belt and start point, the knife station of its
/// kind with its creature, the pack belt it feeds (its own pipe), the dimmed cover shown while
/// locked and the places of its widgets.
/// </summary>
public static class BayTemplate
{
    /// <summary>Builds the bay of sort id s under the factory root.</summary>
    public static PlantComponent Build(Transform factory, int sortID, StationKind kind, FactoryTheme theme, bool withPipe = true)
    {
        var bay = Node("Plant" + sortID, factory, new Vector3(BayX(sortID), 0f, 0f));
        var t = bay.transform;
        Part("Tile", SceneMeshes.Block(new Vector3(BaySpacing - 0.3f, 0.1f, 9.4f), 0.08f), Look("bay", theme.Bay, 0.15f), t, new Vector3(0f, 0.05f, 2.6f), castShadows: false);

        var show = Node("show", t, Vector3.Zero).transform;
        var belt = Look("belt", theme.Belt, 0.35f);
        var slat = Look("slat", Shade(theme.Belt, 1.35f), 0.4f);
        var rail = Look("rail", "#DDE3EE", 0.75f);
        var barBeltLength = CandyStartZ - KnifeZ + 0.6f;
        BeltTemplate.Build(show, "BarBelt", new Vector3(0f, 0f, KnifeZ + barBeltLength / 2f - 0.1f), barBeltLength, 0.8f,
            StationTemplates.BarY - SceneMeshes.BarSection.Y / 2f - 0.01f, PlantComponent.movingConveySpeed, belt, slat, rail, solid: false);
        var start = Node("CandyStart", show, new Vector3(0f, StationTemplates.BarY, CandyStartZ));
        Part("Nozzle", SceneMeshes.Block(new Vector3(0.9f, 0.9f, 0.7f), 0.2f), Look("nozzle", theme.Wall, 0.5f), start.transform, new Vector3(0f, 0.1f, 0.45f));
        StationTemplates.Build(kind, show, new Vector3(0f, 0f, KnifeZ), theme);

        var hide = Node("hide", t, Vector3.Zero).transform;
        Part("Cover", SceneMeshes.Block(new Vector3(BaySpacing - 0.5f, 0.14f, 7.2f), 0.08f), Look("locked cover", Shade(theme.Bay, 0.62f), 0.1f), hide, new Vector3(0f, 0.1f, 3.4f), castShadows: false);
        var crate = Look("locked crate", Shade(theme.Floor, 0.7f), 0.1f);
        Part("Crate", SceneMeshes.Block(new Vector3(1f, 0.8f, 1f), 0.08f), crate, hide, new Vector3(-1.5f, 0.55f, 5.2f));
        Part("Crate", SceneMeshes.Block(new Vector3(0.8f, 0.6f, 0.8f), 0.08f), crate, hide, new Vector3(1.6f, 0.45f, 2.2f), new Vector3(0f, 20f, 0f));

        // The signs stand above the bay turned like the camera, so they read flat on the screen.
        var newFloor = Node("NewFloorNode", t, new Vector3(-0.6f, 2.6f, 3.6f));
        var info = Node("PlantInfoNode", t, new Vector3(-1.4f, 3.6f, 4.4f));
        foreach (var node in (ReadOnlySpan<GameObject>)[newFloor, info])
        {
            node.transform.localEulerAngles = FactoryLayout.CameraAngles;
            node.transform.localScale = new Vector3(SceneWidgetKit.WorldUnitsPerWidget);
        }

        if (withPipe)
            BuildPipe(t, sortID, theme);

        var camera = Node("CameraCenterPos", t, BayCamera(sortID) - new Vector3(BayX(sortID), 0f, 0f));
        var line = bay.AddComponent<PlantComponent>();
        line.show = show;
        line.hide = hide;
        line.CandyStart = start.transform;
        line.NewFloorNode = newFloor.transform;
        line.PlantInfoNode = info.transform;
        line.CameraCenterPos = camera.transform;
        return line;
    }

    // The workshop's stretch of the pack belt, from above its knife down to the next workshop (or the boxes).
    static void BuildPipe(Transform bay, int sortID, FactoryTheme theme)
    {
        var upstream = 0.9f;
        var downstream = sortID == 1 ? CandyPackComponent.endConveyPosZ - 0.1f - BayX(1) : -BaySpacing + 0.9f;
        var pipe = Node("Guan", bay, Vector3.Zero);
        pipe.AddComponent<GuanComponent>();
        var y = PackBeltTop + 0.16f;
        Node("Point0", pipe.transform, new Vector3(downstream, y, 0f));
        Node("Point1", pipe.transform, new Vector3(upstream, y, 0f));
        var length = upstream - downstream + (sortID == 1 ? 0.3f : 0f);
        var frame = Node("PackBelt", pipe.transform, new Vector3((upstream + downstream) / 2f - (sortID == 1 ? 0.15f : 0f), 0f, 0f));
        frame.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        BeltTemplate.Build(frame.transform, "Belt", Vector3.Zero, length, 1.3f, PackBeltTop, 3f,
            Look("pack belt", theme.Belt, 0.35f), Look("pack slat", Shade(theme.Machine, 1.3f), 0.4f), Look("rail", "#DDE3EE", 0.75f), solid: true, railsSolid: true);
    }
}
