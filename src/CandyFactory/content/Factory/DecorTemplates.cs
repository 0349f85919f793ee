/*
 * Fills a factory's far z side with a row of simple props put together from shared meshes. Line
 * walks along x, picks a colour for each position and hands both to the one builder that matches
 * the theme. Each builder treats the position as the prop's floor point, adds its parts straight
 * under the one Decor node, and sizes them through their transforms, so the shared meshes stay
 * unchanged.
 */
using System.Numerics;
using Engine.Scene;
using static SceneKit;

/// <summary>The props along a factory's back wall, of the theme's kind.</summary>
public static class DecorTemplates
{
    /// <summary>Lines the back wall with props every few units.</summary>
    public static void Line(Transform factory, FactoryTheme theme, float length)
    {
        var decor = Node("Decor", factory, Vector3.Zero).transform;
        var step = 3.25f;
        var i = 0;
        // The length is an x limit, not a distance from the first prop: with 10, props stand at
        // -2, 1.25, 4.5 and 7.75.
        for (var x = -2f; x < length; x += step, i++)
        {
            var at = new Vector3(x, 0f, 9.3f);
            // Sort ids start at 1, so the remainder is shifted up: i = 5 gives 6, and i = 6 starts
            // again at 1.
            var colour = FactoryThemes.CandyColour(i % 6 + 1);
            switch (theme.Decor)
            {
                case DecorKind.Lollipops:
                    Lollipop(decor, at, colour);
                    break;
                case DecorKind.CandyCanes:
                    Cane(decor, at, colour);
                    break;
                case DecorKind.Gumdrops:
                    Gumdrop(decor, at, colour);
                    break;
                case DecorKind.Cupcakes:
                    Cupcake(decor, at, colour);
                    break;
                // Takes IceCream and also any kind without a case of its own.
                default:
                    IceCream(decor, at, colour);
                    break;
            }
        }
    }

    static void Lollipop(Transform parent, Vector3 at, Engine.Rendering.Color colour)
    {
        Part("Stick", SceneMeshes.Post, Look("stick", "#FFFFFF", 0.5f), parent, at + new Vector3(0f, 1.1f, 0f)).transform.localScale = new Vector3(0.8f, 2.2f, 0.8f);
        Part("Candy", SceneMeshes.Disc, Look("decor candy", colour, 0.8f), parent, at + new Vector3(0f, 2.5f, 0f), new Vector3(0f, 0f, 90f)).transform.localScale = new Vector3(1.6f, 1.2f, 1.6f);
        // Shifted towards -x, the side the camera looks from, and scaled slightly thicker than the
        // candy so that it shows in front of it.
        Part("Swirl", SceneMeshes.Disc, Look("decor swirl", Shade(colour, 1.6f), 0.8f), parent, at + new Vector3(-0.1f, 2.5f, 0f), new Vector3(0f, 0f, 90f), castShadows: false).transform.localScale = new Vector3(0.9f, 1.3f, 0.9f);
    }

    static void Cane(Transform parent, Vector3 at, Engine.Rendering.Color colour)
    {
        var white = Look("cane white", "#FFFFFF", 0.7f);
        var red = Look("decor candy", colour, 0.7f);
        // Centres rise by 0.5, the same as each piece's height scale, so change both together.
        // Even pieces are white, which leaves the top one white below the coloured hook.
        for (var k = 0; k < 5; k++)
            Part("Cane", SceneMeshes.Post, k % 2 == 0 ? white : red, parent, at + new Vector3(0f, 0.3f + k * 0.5f, 0f)).transform.localScale = new Vector3(1.6f, 0.5f, 1.6f);
        Part("Hook", SceneMeshes.Post, red, parent, at + new Vector3(0f, 2.7f, -0.3f), new Vector3(90f, 0f, 0f)).transform.localScale = new Vector3(1.6f, 0.7f, 1.6f);
    }

    static void Gumdrop(Transform parent, Vector3 at, Engine.Rendering.Color colour)
    {
        Part("Drop", SceneMeshes.Ball, Look("decor candy", colour, 0.85f), parent, at + new Vector3(0f, 0.55f, 0f)).transform.localScale = new Vector3(1.4f, 1.1f, 1.4f);
        Part("Top", SceneMeshes.Ball, Look("decor candy", colour, 0.85f), parent, at + new Vector3(0f, 1.05f, 0f), castShadows: false).transform.localScale = new Vector3(0.8f, 0.7f, 0.8f);
    }

    static void Cupcake(Transform parent, Vector3 at, Engine.Rendering.Color colour)
    {
        // The large y scale stretches the flat disc into a cup.
        Part("Cup", SceneMeshes.Disc, Look("cupcake cup", "#F2CFA4", 0.3f), parent, at + new Vector3(0f, 0.4f, 0f)).transform.localScale = new Vector3(1.6f, 5f, 1.6f);
        Part("Icing", SceneMeshes.Ball, Look("decor candy", Shade(colour, 1.5f), 0.7f), parent, at + new Vector3(0f, 1.0f, 0f)).transform.localScale = new Vector3(1.7f, 0.9f, 1.7f);
        Part("Cherry", SceneMeshes.Ball, Look("cherry", "#E8475F", 0.9f), parent, at + new Vector3(0f, 1.5f, 0f), castShadows: false).transform.localScale = new Vector3(0.35f, 0.35f, 0.35f);
    }

    static void IceCream(Transform parent, Vector3 at, Engine.Rendering.Color colour)
    {
        // The half turn about x puts the cone upside down, with the scoop above it.
        Part("Cone", SceneMeshes.Cone, Look("wafer", "#E0A45E", 0.3f), parent, at + new Vector3(0f, 1.2f, 0f), new Vector3(180f, 0f, 0f)).transform.localScale = new Vector3(0.9f, 1.4f, 0.9f);
        Part("Scoop", SceneMeshes.Ball, Look("decor candy", Shade(colour, 1.4f), 0.6f), parent, at + new Vector3(0f, 1.75f, 0f)).transform.localScale = new Vector3(1.1f, 1f, 1.1f);
    }
}
