using System.Numerics;
using Engine.Physics;
using Engine.Scene;
using static SceneKit;

/// <summary>The candy bar and the wrapped pack of a workshop, by sort id, and the cardboard box.</summary>
public static class CandyTemplates
{
    /// <summary>The template path of the box.</summary>
    public const string BoxPath = "Prefabs/Box/Box";

    /// <summary>A glossy bar with two long stripes; its origin is the start of the bar, which runs along +z.</summary>
    public static GameObject BuildCandy(int sortID)
    {
        var root = new GameObject("Candy" + sortID);
        root.SetActive(false);
        var colour = FactoryThemes.CandyColour(sortID);
        Part("Body", SceneMeshes.Bar, Look("candy", colour, 0.75f), root.transform, Vector3.Zero);
        var stripe = Look("candy stripe", Shade(colour, 1.7f), 0.75f);
        Part("StripeLeft", SceneMeshes.BarStripe, stripe, root.transform, new Vector3(-0.14f, 0f, 0f), castShadows: false);
        Part("StripeRight", SceneMeshes.BarStripe, stripe, root.transform, new Vector3(0.14f, 0f, 0f), castShadows: false);
        root.AddComponent<CandyComponent>();
        return root;
    }

    /// <summary>A wrapped pack: its first child is the visual (white wrapper, a band in the workshop's colour, crimped ends); a box body for the belts.</summary>
    public static GameObject BuildPack(int sortID)
    {
        var root = new GameObject("Pack" + sortID);
        root.SetActive(false);
        var visual = Node("Visual", root.transform, Vector3.Zero).transform;
        var colour = FactoryThemes.CandyColour(sortID);
        Part("Wrapper", SceneMeshes.Pack, Look("pack wrapper", "#FFF8EE", 0.55f), visual, Vector3.Zero);
        Part("Label", SceneMeshes.PackLabel, Look("pack label", colour, 0.5f), visual, Vector3.Zero, castShadows: false);
        var crimp = Look("pack crimp", Shade(colour, 0.8f), 0.4f);
        Part("CrimpFront", SceneMeshes.PackCrimp, crimp, visual, new Vector3(0f, 0f, 0.29f), castShadows: false);
        Part("CrimpBack", SceneMeshes.PackCrimp, crimp, visual, new Vector3(0f, 0f, -0.29f), castShadows: false);
        var collider = root.AddComponent<BoxCollider>();
        collider.size = new Vector3(0.58f, 0.3f, 0.6f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 0.2f;
        body.useGravity = false;
        body.isKinematic = true;
        root.AddComponent<CandyPackComponent>();
        return root;
    }

    /// <summary>An open cardboard box with 6 × 3 cells inside and a taped lid that goes on at the lid point.</summary>
    public static GameObject BuildBox()
    {
        var root = new GameObject("Box");
        root.SetActive(false);
        var t = root.transform;
        var card = Look("cardboard", "#D9A46C", 0.12f);
        var cardDark = Look("cardboard inside", "#B8814E", 0.1f);
        Part("Floor", SceneMeshes.BoxFloor, cardDark, t, new Vector3(0f, -0.3f, 0f));
        Part("WallFront", SceneMeshes.BoxSideLong, card, t, new Vector3(0f, 0f, 1.16f));
        Part("WallBack", SceneMeshes.BoxSideLong, card, t, new Vector3(0f, 0f, -1.16f));
        Part("WallLeft", SceneMeshes.BoxSideShort, card, t, new Vector3(-2.16f, 0f, 0f));
        Part("WallRight", SceneMeshes.BoxSideShort, card, t, new Vector3(2.16f, 0f, 0f));
        var lid = Part("Lid", SceneMeshes.BoxLid, card, t, new Vector3(0f, 0.36f, 0f));
        Part("Tape", SceneMeshes.BoxTape, Look("box tape", "#F3E3C3", 0.5f), lid.transform, Vector3.Zero, castShadows: false);
        lid.SetActive(false);
        var component = root.AddComponent<BoxComponent>();
        component.gaizi = lid.transform;
        component.materials = [card, Look("cardboard red", "#D98C6C", 0.12f), Look("cardboard pale", "#E3BC8A", 0.12f)];
        return root;
    }
}
