/*
 * Builds the turntable with its gate, the creature, the candy jar and the cartons as separate
 * trees of parts under root. Each method makes one node at the given floor point and places its
 * parts relative to it, so a prop moves as a whole. Motion comes from components on inner nodes: a
 * spinner on the disc and a bobber on the creature's body. Only the turntable hands something
 * back, the gate, whose contact count the on-screen counters read.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using static Engine.Samples.Showcase.Showcase;

namespace Engine.Samples.Showcase;

/// <summary>The showcase's props, each built around a base position on the floor.</summary>
internal static class ShowcaseProps
{
    /// <summary>The turntable with its four blades, and the light gate they sweep through; returns the gate.</summary>
    public static KnifeGate BuildTurntable(Transform root, ShowcasePalette palette, Vector3 at)
    {
        var table = Node("Turntable", root, at).transform;
        Part("Base", MeshFactory.Cylinder(0.82f, 0.5f, 32), palette.Metal, table, new Vector3(0f, 0.25f, 0f));
        Part("Rim", MeshFactory.Cylinder(0.95f, 0.12f, 32), palette.MetalRim, table, new Vector3(0f, 0.54f, 0f));
        // The blades are children of this node and turn with it; the gate's post and bar hang from
        // the table and stay still.
        var disc = Node("Disc", table, new Vector3(0f, 0.62f, 0f));
        disc.AddComponent<ShowcaseSpinner>().DegreesPerSecond = 110f;
        Part("Plate", MeshFactory.Cylinder(0.88f, 0.1f, 32), palette.Tangerine, disc.transform, Vector3.Zero);
        Part("Hub", MeshFactory.Cylinder(0.17f, 0.34f, 16), palette.Lemon, disc.transform, new Vector3(0f, 0.2f, 0f));
        Part("Cap", MeshFactory.Sphere(0.17f, 16, 10), palette.Lemon, disc.transform, new Vector3(0f, 0.37f, 0f));
        var blade = MeshFactory.RoundedBox(new Vector3(0.72f, 0.07f, 0.16f), 0.03f, 2);
        for (var i = 0; i < 4; i++)
        {
            // Half a step off the gate, so the first blade reaches it a moment after the start.
            var angle = i * 90f + 45f;
            var radians = angle * MathF.PI / 180f;
            // A positive turn about y swings +x towards -z, hence the minus: each blade's long
            // side then points out from the hub. At 45 degrees the offset is (0.34, 0.12, -0.34),
            // and the blade reaches from 0.12 to 0.84 from the centre.
            var offset = new Vector3(MathF.Cos(radians) * 0.48f, 0.12f, -MathF.Sin(radians) * 0.48f);
            var knife = Part("Blade", blade, palette.Cherry, disc.transform, offset, new Vector3(0f, angle, 0f));
            knife.tag = KnifeGate.KnifeTag;
            knife.AddComponent<BoxCollider>().size = new Vector3(0.72f, 0.07f, 0.16f);
        }
        // The gate: a post beyond the rim holding a see-through bar over the blades' path.
        Part("GatePost", MeshFactory.RoundedBox(new Vector3(0.14f, 1f, 0.14f), 0.05f, 2), palette.Grape, table, new Vector3(0f, 0.5f, -1.08f));
        // The bar spans heights 0.66 to 0.86, and the blades pass at 0.62 + 0.12 = 0.74. It lies
        // at 90 degrees on the blades' circle, so at 110 degrees a second the first blade's middle
        // arrives after 45 / 110, about 0.41 s, and the next ones 0.82 s apart.
        var bar = Part("GateBar", MeshFactory.RoundedBox(new Vector3(0.1f, 0.2f, 0.8f), 0.04f, 2), palette.Beam, table, new Vector3(0f, 0.76f, -0.62f), castShadows: false);
        bar.GetComponent<MeshRenderer>()!.receiveShadows = false;
        var trigger = bar.AddComponent<BoxCollider>();
        trigger.size = new Vector3(0.1f, 0.2f, 0.8f);
        trigger.isTrigger = true;
        return bar.AddComponent<KnifeGate>();
    }

    public static void BuildCreature(Transform root, ShowcasePalette palette, Vector3 at)
    {
        var spot = Node("Creature", root, at).transform;
        spot.localEulerAngles = new Vector3(0f, -18f, 0f);
        // The bobber rewrites this node's local position every frame, so the place and the turn
        // are kept on the parent.
        var body = Node("Body", spot, Vector3.Zero);
        body.AddComponent<ShowcaseBobber>();
        Part("Torso", MeshFactory.Capsule(0.36f, 1.05f, 24, 16), palette.Lime, body.transform, new Vector3(0f, 0.55f, 0f));
        var eye = MeshFactory.Sphere(0.12f, 16, 12);
        var pupil = MeshFactory.Sphere(0.06f, 12, 8);
        foreach (var x in new[] { -0.14f, 0.14f })
        {
            Part("Eye", eye, palette.White, body.transform, new Vector3(x, 0.8f, -0.28f));
            Part("Pupil", pupil, palette.Ink, body.transform, new Vector3(x, 0.8f, -0.39f));
        }
        Part("Stalk", MeshFactory.Cylinder(0.025f, 0.3f, 8), palette.Ink, body.transform, new Vector3(0f, 1.2f, 0f));
        Part("Bulb", MeshFactory.Sphere(0.08f, 12, 8), palette.Cherry, body.transform, new Vector3(0f, 1.38f, 0f));
    }

    public static void BuildJar(Transform root, ShowcasePalette palette, Vector3 at)
    {
        var jar = Node("CandyJar", root, at).transform;
        Part("Foot", MeshFactory.Cylinder(0.42f, 0.1f, 32), palette.Grape, jar, new Vector3(0f, 0.05f, 0f));
        var sweet = MeshFactory.Sphere(0.13f, 16, 10);
        Material[] flavours = [palette.Cherry, palette.Lemon, palette.SkyBlue, palette.Lime, palette.Tangerine, palette.White, palette.Grape];
        for (var i = 0; i < 11; i++)
        {
            // In radians: 2.4 is about 137.5 degrees, which keeps successive sweets well apart
            // around the jar.
            var angle = i * 2.4f;
            var radius = i < 6 ? 0.22f : 0.1f;
            // i / 6 is a whole-number division, 0 for the first six sweets and 1 for the other
            // five, which makes two layers. Sweet 7 gets 0.22 + 0.2 + 0.03 = 0.45, on the inner
            // ring of 0.1.
            var position = new Vector3(MathF.Cos(angle) * radius, 0.22f + i / 6 * 0.2f + i % 3 * 0.03f, MathF.Sin(angle) * radius);
            Part("Sweet", sweet, flavours[i % flavours.Length], jar, position);
        }
        var glass = Part("Glass", MeshFactory.Capsule(0.4f, 1.05f, 32, 16), palette.Glass, jar, new Vector3(0f, 0.6f, 0f), castShadows: false);
        glass.GetComponent<MeshRenderer>()!.receiveShadows = false;
        Part("Lid", MeshFactory.Cylinder(0.2f, 0.12f, 24), palette.Grape, jar, new Vector3(0f, 1.15f, 0f));
    }

    public static void BuildCartons(Transform root, ShowcasePalette palette, Vector3 at)
    {
        var stack = Node("Cartons", root, at).transform;
        var carton = MeshFactory.RoundedBox(new Vector3(0.9f, 0.7f, 0.9f), 0.05f, 2);
        var tape = MeshFactory.Cube(new Vector3(0.92f, 0.02f, 0.2f));
        (Vector3 Position, float Turn)[] places = [(new(0f, 0.35f, 0f), 0f), (new(1.0f, 0.35f, 0.1f), 12f), (new(0.45f, 1.05f, 0.05f), -8f)];
        foreach (var (position, turn) in places)
        {
            var one = Part("Carton", carton, palette.Cardboard, stack, position, new Vector3(0f, turn, 0f));
            // The carton's top is at 0.35 and the tape's at 0.365, so the tape shows above the
            // surface instead of flickering in it. As a child it takes on the carton's turn.
            Part("Tape", tape, palette.CardboardDark, one.transform, new Vector3(0f, 0.355f, 0f));
        }
    }
}
