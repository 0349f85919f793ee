using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Samples.Showcase.Showcase;

namespace Engine.Samples.Showcase;

/// <summary>
/// A load test for the renderer that looks like a full factory: six workshop bays stacked along
/// the floor, each with a conveyor and its rollers, a turntable with knives, a bobbing creature
/// and a stack of boxes, and 200 packs riding the belts. Every repeated part shares its mesh and
/// material, so the frame is a few dozen instanced draws however many objects there are.
/// </summary>
public static class BusyFactory
{
    /// <summary>How many workshop bays the factory has.</summary>
    public const int Lines = 6;

    /// <summary>How many packs ride the belts in all.</summary>
    public const int Packs = 200;

    const float BaySpacing = 4.2f;
    const float BeltLength = 6.4f;

    /// <summary>
    /// Builds the factory in the current scene and returns its root. The camera sees all six
    /// bays, or (<paramref name="wholeFactory"/> false) frames the nearest two the way the game's
    /// zoomed camera does, so the rest is culled.
    /// </summary>
    public static GameObject Build(bool wholeFactory = true)
    {
        var palette = new ShowcasePalette();
        var root = new GameObject("BusyFactory");
        var parts = new BayParts();
        var depth = (Lines - 1) * BaySpacing;
        Part("Floor", MeshFactory.RoundedBox(new Vector3(9f, 0.5f, depth + 5f), 0.22f, 3), palette.Floor, root.transform, new Vector3(0f, -0.25f, depth / 2f), castShadows: false);
        Material[] flavours = [palette.Cherry, palette.Lemon, palette.Grape, palette.Lime, palette.Tangerine, palette.SkyBlue];
        for (var line = 0; line < Lines; line++)
        {
            var packsOnLine = Packs / Lines + (line < Packs % Lines ? 1 : 0);
            BuildBay(root.transform, palette, parts, flavours[line], new Vector3(0f, 0f, line * BaySpacing), packsOnLine);
        }
        ShowcaseStage.BuildLighting(root.transform, new Vector3(0f, 16f, depth / 2f), depth / 2f + 3f);
        var eye = Node("Main Camera", root.transform, wholeFactory ? new Vector3(0f, 17f, -9f) : new Vector3(0f, 6.5f, -5f));
        eye.tag = Camera.MainCameraTag;
        eye.transform.LookAt(wholeFactory ? new Vector3(0f, 0f, depth / 2f + 0.5f) : new Vector3(0f, 0f, BaySpacing * 0.5f));
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 80f;
        camera.backgroundColor = palette.Sky;
        return root;
    }

    static void BuildBay(Transform root, ShowcasePalette palette, BayParts parts, Material flavour, Vector3 at, int packs)
    {
        var bay = Node("Bay", root, at).transform;
        Part("Tile", parts.Tile, palette.Bay, bay, new Vector3(0f, 0.02f, 0f), castShadows: false);
        var belt = Node("Conveyor", bay, new Vector3(-0.9f, 0f, -0.4f)).transform;
        belt.localEulerAngles = new Vector3(0f, 90f, 0f);
        Part("Body", parts.BeltBody, palette.SkyBlue, belt, new Vector3(0f, 0.62f, 0f));
        Part("RailLeft", parts.Rail, palette.MetalRim, belt, new Vector3(-0.5f, 0.8f, 0f));
        Part("RailRight", parts.Rail, palette.MetalRim, belt, new Vector3(0.5f, 0.8f, 0f));
        foreach (var z in new[] { -2.8f, 0f, 2.8f })
        {
            Part("Leg", parts.Leg, palette.Metal, belt, new Vector3(-0.4f, 0.23f, z));
            Part("Leg", parts.Leg, palette.Metal, belt, new Vector3(0.4f, 0.23f, z));
        }
        for (var z = -BeltLength / 2f + 0.2f; z < BeltLength / 2f - 0.1f; z += 0.4f)
        {
            var roller = Part("Roller", parts.Roller, palette.Metal, belt, new Vector3(0f, 0.79f, z), new Vector3(0f, 0f, 90f));
            roller.AddComponent<ShowcaseSpinner>().DegreesPerSecond = -180f;
        }
        // Two rows of packs side by side, each row evenly spaced along the belt.
        var spacing = (BeltLength - 0.5f) / ((packs + 1) / 2);
        for (var i = 0; i < packs; i++)
        {
            var place = new Vector3(i % 2 == 0 ? -0.22f : 0.22f, 1.0f, -BeltLength / 2f + 0.25f + (i / 2 + (i % 2) * 0.5f) * spacing);
            var pack = Part("Pack", parts.Pack, flavour, belt, place, new Vector3(0f, i * 13 % 20 - 10f, 0f));
            Part("Label", parts.Label, palette.White, pack.transform, Vector3.Zero);
            var mover = pack.AddComponent<ShowcaseConveyorItem>();
            mover.Speed = 0.45f;
            mover.StartZ = -BeltLength / 2f + 0.25f;
            mover.EndZ = BeltLength / 2f - 0.25f;
        }
        var table = Node("Turntable", bay, new Vector3(2.6f, 0f, 1.1f)).transform;
        Part("Base", parts.TableBase, palette.Metal, table, new Vector3(0f, 0.2f, 0f));
        var disc = Node("Disc", table, new Vector3(0f, 0.45f, 0f));
        disc.AddComponent<ShowcaseSpinner>().DegreesPerSecond = 80f;
        Part("Plate", parts.Plate, palette.Tangerine, disc.transform, Vector3.Zero);
        Part("Hub", parts.Hub, palette.Lemon, disc.transform, new Vector3(0f, 0.15f, 0f));
        for (var k = 0; k < 4; k++)
        {
            var radians = k * MathF.PI / 2f;
            Part("Knife", parts.Knife, palette.Cherry, disc.transform, new Vector3(MathF.Cos(radians) * 0.36f, 0.1f, -MathF.Sin(radians) * 0.36f), new Vector3(0f, k * 90f, 0f));
        }
        var creature = Node("Creature", bay, new Vector3(-3.3f, 0f, 1.2f));
        creature.AddComponent<ShowcaseBobber>().CyclesPerSecond = 1f + at.Z * 0.03f;
        Part("Torso", parts.Torso, palette.Lime, creature.transform, new Vector3(0f, 0.42f, 0f));
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            Part("Eye", parts.Eye, palette.White, creature.transform, new Vector3(x, 0.6f, -0.21f));
            Part("Pupil", parts.Pupil, palette.Ink, creature.transform, new Vector3(x, 0.6f, -0.29f));
        }
        for (var b = 0; b < 4; b++)
        {
            var box = Part("Box", parts.Box, palette.Cardboard, bay, new Vector3(1.6f + b % 2 * 0.75f, 0.3f + b / 2 * 0.6f, -1.3f), new Vector3(0f, b * 9f, 0f));
            Part("Lid", parts.Lid, palette.CardboardDark, box.transform, new Vector3(0f, 0.29f, 0f));
        }
    }

    // One mesh per kind of part, shared by every bay.
    sealed class BayParts
    {
        public readonly Mesh Tile = MeshFactory.RoundedBox(new Vector3(8.4f, 0.06f, 3.8f), 0.04f, 2);
        public readonly Mesh BeltBody = MeshFactory.RoundedBox(new Vector3(1f, 0.26f, BeltLength), 0.08f, 2);
        public readonly Mesh Rail = MeshFactory.RoundedBox(new Vector3(0.08f, 0.12f, BeltLength + 0.1f), 0.035f, 2);
        public readonly Mesh Leg = MeshFactory.Cylinder(0.06f, 0.46f, 10);
        public readonly Mesh Roller = MeshFactory.Cylinder(0.08f, 0.92f, 12);
        public readonly Mesh Pack = MeshFactory.RoundedBox(new Vector3(0.3f, 0.24f, 0.3f), 0.06f, 1);
        public readonly Mesh Label = MeshFactory.Cube(new Vector3(0.31f, 0.07f, 0.31f));
        public readonly Mesh TableBase = MeshFactory.Cylinder(0.62f, 0.4f, 24);
        public readonly Mesh Plate = MeshFactory.Cylinder(0.66f, 0.08f, 24);
        public readonly Mesh Hub = MeshFactory.Cylinder(0.12f, 0.26f, 12);
        public readonly Mesh Knife = MeshFactory.RoundedBox(new Vector3(0.52f, 0.05f, 0.12f), 0.02f, 1);
        public readonly Mesh Torso = MeshFactory.Capsule(0.26f, 0.8f, 16, 10);
        public readonly Mesh Eye = MeshFactory.Sphere(0.09f, 12, 8);
        public readonly Mesh Pupil = MeshFactory.Sphere(0.045f, 8, 6);
        public readonly Mesh Box = MeshFactory.RoundedBox(new Vector3(0.6f, 0.56f, 0.6f), 0.04f, 1);
        public readonly Mesh Lid = MeshFactory.Cube(new Vector3(0.64f, 0.04f, 0.64f));
    }
}
