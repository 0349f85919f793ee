/*
 * Assembles the two reward models out of primitive meshes with unlit materials. Gift and CoinBag
 * each open a group under the given parent and add their pieces through Part, placed in the
 * group's own units, so moving or turning the group carries the whole model. The layer goes to the
 * group and to each piece, because the film camera's mask admits a single layer and a piece on
 * another one would be missing from the picture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

/// <summary>The two models the flying reward shows: a ribboned gift box and a bag of coins.</summary>
public static class FlyModels
{
    /// <summary>A pink box with a lemon ribbon both ways and a bow on top.</summary>
    public static GameObject Gift(Transform parent, int layer)
    {
        var gift = Group(parent, "nd_Gift", layer);
        var pink = new Material("GiftBox", Color.FromHex("#FF6FA5")) { lit = false };
        var ribbon = new Material("GiftRibbon", Color.FromHex("#FFD93D")) { lit = false };
        Part(gift, MeshFactory.RoundedBox(new Vector3(1f, 0.9f, 1f), 0.06f), pink, Vector3.Zero, Vector3.One, layer);
        // Both ribbon bands are slightly larger than the box, 1.04 against 1 across and 0.92
        // against 0.9 in height, so they show 0.02 proud of the sides and 0.01 above the top.
        Part(gift, MeshFactory.Cube(), ribbon, Vector3.Zero, new Vector3(1.04f, 0.92f, 0.2f), layer);
        Part(gift, MeshFactory.Cube(), ribbon, Vector3.Zero, new Vector3(0.2f, 0.92f, 1.04f), layer);
        // The bow's two flattened spheres meet at the middle: centred 0.16 to either side and 0.34
        // wide, they overlap by 0.02.
        Part(gift, MeshFactory.Sphere(0.5f, 16, 10), ribbon, new Vector3(-0.16f, 0.56f, 0f), new Vector3(0.34f, 0.24f, 0.24f), layer);
        Part(gift, MeshFactory.Sphere(0.5f, 16, 10), ribbon, new Vector3(0.16f, 0.56f, 0f), new Vector3(0.34f, 0.24f, 0.24f), layer);
        return gift;
    }

    /// <summary>A round sack tied at the neck, with gold coins leaning on it.</summary>
    public static GameObject CoinBag(Transform parent, int layer)
    {
        var bag = Group(parent, "nd_Gold", layer);
        var sack = new Material("CoinSack", Color.FromHex("#C98A4B")) { lit = false };
        var gold = new Material("Coin", Color.FromHex("#FFC83D")) { lit = false };
        Part(bag, MeshFactory.Sphere(0.5f, 20, 14), sack, new Vector3(0f, -0.08f, 0f), new Vector3(1f, 0.95f, 1f), layer);
        Part(bag, MeshFactory.Cylinder(0.5f, 1f, 16), sack, new Vector3(0f, 0.46f, 0f), new Vector3(0.34f, 0.16f, 0.34f), layer);
        Part(bag, MeshFactory.Sphere(0.5f, 12, 8), sack, new Vector3(0f, 0.58f, 0f), new Vector3(0.46f, 0.2f, 0.46f), layer);
        // One mesh serves the three coins, with scale setting diameter and thickness. They sit at
        // negative z, the side the film camera stands on, and the 90 degree pitch turns the first
        // coin's flat face to it.
        var coin = MeshFactory.Cylinder(0.5f, 1f, 24);
        Part(bag, coin, gold, new Vector3(0f, 0.05f, -0.5f), new Vector3(0.46f, 0.08f, 0.46f), layer, new Vector3(90f, 0f, 0f));
        Part(bag, coin, gold, new Vector3(-0.36f, -0.36f, -0.3f), new Vector3(0.36f, 0.07f, 0.36f), layer, new Vector3(70f, 20f, 0f));
        Part(bag, coin, gold, new Vector3(0.38f, -0.4f, -0.26f), new Vector3(0.32f, 0.07f, 0.32f), layer, new Vector3(60f, -25f, 0f));
        return bag;
    }

    static GameObject Group(Transform parent, string name, int layer)
    {
        var group = new GameObject(name) { layer = layer };
        // Passing false keeps the local pose, so the group lands at its parent's origin wherever
        // the rig stands.
        group.transform.SetParent(parent, false);
        return group;
    }

    /// <summary>
    /// Null angles leave the piece unrotated.
    /// </summary>
    static void Part(GameObject group, Mesh mesh, Material material, Vector3 position, Vector3 scale, int layer, Vector3? angles = null)
    {
        var part = new GameObject(material.name) { layer = layer };
        part.transform.SetParent(group.transform, false);
        part.transform.localPosition = position;
        part.transform.localScale = scale;
        part.transform.localEulerAngles = angles ?? Vector3.Zero;
        part.AddComponent<MeshFilter>().sharedMesh = mesh;
        part.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}
