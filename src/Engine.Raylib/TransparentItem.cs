using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One see-through draw, kept apart from the batches because these are drawn far to near.</summary>
internal readonly record struct TransparentItem(
    Rendering.Mesh Mesh,
    Material Material,
    bool ReceivesShadow,
    InstanceData Instance,
    float DistanceSquared);
